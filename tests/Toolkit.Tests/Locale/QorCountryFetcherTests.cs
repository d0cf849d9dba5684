/*
 * Runs the country fetch against a local HTTP server. Serve starts the server and points the
 * environment's country host at it, so it has to come before Fetch, which starts the fetch and
 * drives it to its end. The tests fix the order of sources: a stored code wins, then the server's
 * answer, and the device region stands in when the request fails. The constructor replaces the
 * static device locale with a fake one whose region is AT, and Dispose puts the saved one back.
 */
using Qor;
using Qor.Services.Locale;
using Qor.Services.Logging;
using Qor.Services.Prefs;
using Toolkit.Tests.Support;
using static Toolkit.Tests.Support.LocalHttpServer;

namespace Toolkit.Tests.Locale;

public sealed class QorCountryFetcherTests : IDisposable
{
    private const string Tag = "qor-Country";
    /// <summary>
    /// Short, for servers that never answer, where the time-out is the expected end.
    /// </summary>
    private const float Timeout = 3f;

    // Game time runs on while the local server answers; a time-out far beyond the frame budget keeps
    // a slow answer on a loaded machine from ending as a time-out.
    private const float AnswerTimeout = 600f;

    private readonly QorTestEnv _env = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this still holds the locale from
    /// before the fake one is set.
    /// </summary>
    private readonly IQorDeviceLocale _savedLocale = QorDeviceLocale.Current;
    private LocalHttpServer? _server;

    public QorCountryFetcherTests()
    {
        QorDeviceLocale.Current = new FakeDeviceLocale("de", "AT");
    }

    public void Dispose()
    {
        QorDeviceLocale.Current = _savedLocale;
        _server?.Dispose();
        _env.Dispose();
    }

    [Fact]
    public void A_stored_country_is_returned_without_a_request()
    {
        QorDb.SetStr(QorDb.KEY_COUNTRY, "de");
        // The server would answer with another country, so a fetch that ignored the stored code
        // would show in the result as well as in the request list.
        Serve(_ => Ok("""{"country": "FR"}"""));

        Assert.Equal("de", Fetch());

        Assert.True(_env.HasLine(Tag, "loaded: de"));
        Assert.Empty(_server!.Requests);
    }

    [Theory]
    [InlineData("""{"country": "IN", "ip": "1.2.3.4"}""", "in")] // endpoints answer upper case; the India rule needs lower
    [InlineData("""{"country": "fr"}""", "fr")]
    public void The_fetched_code_is_stored_in_lower_case(string reply, string expected)
    {
        Serve(_ => Ok(reply));

        Assert.Equal(expected, Fetch());

        Assert.Equal(expected, QorDb.GetStr(QorDb.KEY_COUNTRY, null));
        Assert.Equal("/v1/ip/country.json", Assert.Single(_server!.Requests).Path);
        Assert.True(_env.HasLine(Tag, "result: " + expected));
    }

    /// <summary>
    /// A null message means that the error's type and text are left open and only the log entry and
    /// the fallback are checked. The 503 row carries a valid body, so the status alone must be
    /// enough to reject a reply.
    /// </summary>
    [Theory]
    [InlineData(200, """{"ip": "1.2.3.4"}""", "resp country null")]
    [InlineData(200, "", "raw resp null")]
    [InlineData(200, "<html>", null)] // the JSON reader's own error
    [InlineData(200, "\u00ff\u0000\u0001", null)]
    [InlineData(200, "null", null)]
    [InlineData(503, """{"country": "FR"}""", "req result: ProtocolError, error: HTTP/1.1 503 Service Unavailable")]
    public void A_bad_reply_falls_back_to_the_device_region(int status, string body, string? message)
    {
        Serve(_ => new Reply(status, body));

        Assert.Equal("at", Fetch());

        var err = Assert.Single(_env.Entries, e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag);
        if (message != null)
        {
            Assert.IsType<QorFetchException>(err.Exc);
            Assert.Equal(message, err.Exc.Message);
        }
        // The fallback is stored like a fetched code, so a later fetch would return it without
        // asking the server.
        Assert.Equal("at", QorDb.GetStr(QorDb.KEY_COUNTRY, null));
    }

    [Fact]
    public void An_answer_after_the_time_out_gives_the_device_region()
    {
        Serve(_ => Reply.NeverAnswers);

        Assert.Equal("at", Fetch(Timeout));

        // A time-out is logged as a warning, while a bad reply is logged as an error.
        Assert.True(_env.HasLine(EQorLogLvl.Warn, Tag, "timeout"));
        Assert.Equal("at", QorDb.GetStr(QorDb.KEY_COUNTRY, null));
    }

    [Fact]
    public void An_unreadable_device_region_gives_no_country_and_leaves_the_fetcher_usable()
    {
        QorDeviceLocale.Current = new FakeDeviceLocale("de", null);
        Serve(_ => Ok("""{"country": "FR"}"""));

        // The server is ready to answer, yet it gets no request: the region is read before
        // anything is sent, and a failure there ends the fetch with null.
        Assert.Null(Fetch());
        Assert.Empty(_server!.Requests);
        // Nothing may be stored here, or the second fetch below would return that value instead of
        // asking the server.
        Assert.Null(QorDb.GetStr(QorDb.KEY_COUNTRY, null));

        QorDeviceLocale.Current = new FakeDeviceLocale("de", "AT");
        Assert.Equal("fr", Fetch());
    }

    [Fact]
    public void A_second_fetch_while_one_runs_fails()
    {
        Serve(_ => Reply.NeverAnswers);
        // The server never answers, so this fetch is still running when the next one starts.
        var first = _env.Run(() => QorCountryFetcher.AsyncFetchImpl(Timeout, _ => { }));

        var second = _env.Run(() => QorCountryFetcher.AsyncFetchImpl(Timeout, _ => { }));

        // The refusal arrives as a failed result and not as a throw from Run, and the message sits
        // one level down, in the inner exception.
        Assert.Equal("already fetching", second.Exception!.InnerException!.Message);
        // The refused call must leave the first one alone, which still runs into its time-out and
        // gives the device region.
        Assert.Equal("at", _env.CompleteWithNetwork(first));
    }

    private void Serve(Func<Request, Reply> handler)
    {
        _server = new LocalHttpServer(handler);
        _env.SetHost("country", _server.BaseUrl);
    }

    private string? Fetch(float timeout = AnswerTimeout) =>
        _env.CompleteWithNetwork(_env.Run(() => QorCountryFetcher.AsyncFetch(timeout, _ => { })));
}
