/*
 * Checks how the tester status is decided: from the stored value, by force, or by a POST to a
 * local server. Serve starts that server and points the "tester" endpoint at it; Fetch then starts
 * the check on the main thread and steps frames until it ends. Afterwards the tests read the
 * stored status, the log entries and the requests the server recorded. A test calls Serve before
 * its first fetch, since the endpoint must be set before the engine's first web request.
 */
using Qor;
using Qor.Services.Logging;
using Qor.Services.Prefs;
using Qor.Services.Tester;
using Toolkit.Tests.Support;
using static Toolkit.Tests.Support.LocalHttpServer;

namespace Toolkit.Tests.Tester;

public sealed class QorTesterDetectorTests : IDisposable
{
    private const string Tag = "qor-TesterDetector";
    private const float Timeout = 2f;

    // Game time runs on while the local server answers; a time-out far beyond the frame budget keeps
    // a slow answer on a loaded machine from ending as a time-out.
    private const float AnswerTimeout = 600f;

    private readonly QorTestEnv _env = new();
    private readonly List<float> _progress = [];
    private LocalHttpServer? _server;

    public void Dispose()
    {
        // Null when the test configured no server.
        _server?.Dispose();
        _env.Dispose();
    }

    [Fact]
    public void A_stored_answer_is_final_and_asks_nothing()
    {
        // The stored 0 means User while the server would answer "1", so a false result shows that
        // the stored value won. The missing advert id shows that the check stopped before making
        // one.
        QorDb.SetInt(QorDb.KEY_TESTER, 0);
        Serve(_ => Ok("1"));

        Assert.False(Fetch());

        Assert.True(_env.HasLine(Tag, "loaded: User"));
        Assert.Empty(_server!.Requests);
        Assert.Null(QorDb.GetStr(QorDb.KEY_ADVERT_ID, null));
    }

    [Theory]
    [InlineData("1", true, 1)]
    [InlineData("0", false, 0)]
    public void The_reply_decides_and_is_stored(string reply, bool expected, int stored)
    {
        Serve(_ => Ok(reply));

        Assert.Equal(expected, Fetch());

        // The default of -99 matches no status, so a key that was never written cannot pass for a
        // stored one.
        Assert.Equal(stored, QorDb.GetInt(QorDb.KEY_TESTER, -99));
        Assert.True(_env.HasLine(Tag, "result: " + (EQorTesterStatus)stored));
        Assert.NotEmpty(_progress);
    }

    [Fact]
    public void The_request_carries_only_the_digest_of_the_id_in_the_fixed_body()
    {
        Serve(_ => Ok("0"));

        Fetch();

        var request = Assert.Single(_server!.Requests);
        var id = QorDb.GetStr(QorDb.KEY_ADVERT_ID, null)!;
        Assert.Equal("POST", request.Method);
        Assert.Equal("/check_tester", request.Path);
        Assert.StartsWith("application/json", request.ContentType);
        Assert.Equal("{\"hash256\": \"" + QorSha256.Get(id) + "\"}", request.Body);
        // 13 characters before the digest, 64 hexadecimal digits and 2 characters after it make
        // 79.
        Assert.Equal(79, request.Body.Length);
        Assert.DoesNotContain(id, request.Body);
    }

    /// <summary>
    /// Unusable replies and HTTP errors share one outcome: false for the caller, one error entry
    /// holding a QorFetchException, and -1 stored as Unknown. The 500 row sends a valid "1" to show
    /// that the status code is judged before the body.
    /// </summary>
    [Theory]
    [InlineData(200, "1\n", "resp parse error: 1\n")] // compared exactly, no trimming
    [InlineData(200, "yes", "resp parse error: yes")]
    [InlineData(200, "", "resp parse error: ")]
    [InlineData(500, "1", "req result: ProtocolError, error: HTTP/1.1 500 Internal Server Error")]
    [InlineData(404, "", "req result: ProtocolError, error: HTTP/1.1 404 Not Found")]
    public void A_bad_reply_is_logged_and_ends_as_unknown(int status, string body, string message)
    {
        Serve(_ => new Reply(status, body));

        Assert.False(Fetch());

        var err = Assert.Single(_env.Entries, e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag);
        Assert.IsType<QorFetchException>(err.Exc);
        Assert.Equal(message, err.Exc.Message);
        Assert.Equal(-1, QorDb.GetInt(QorDb.KEY_TESTER, -99));
        Assert.True(_env.HasLine(Tag, "result: Unknown"));
    }

    [Fact]
    public void No_answer_within_the_time_out_is_a_warning_and_the_next_launch_asks_again()
    {
        Serve(_ => Reply.NeverAnswers);

        Assert.False(Fetch(Timeout));

        Assert.True(_env.HasLine(EQorLogLvl.Warn, Tag, "timeout"));
        Assert.Equal(-1, QorDb.GetInt(QorDb.KEY_TESTER, -99));

        // The stored -1 is not a final answer, unlike 0 or 1, so this call sends a second request.
        // The server records requests before it hangs, so both are counted.
        Fetch(Timeout);
        Assert.Equal(2, _server!.Requests.Count);
    }

    [Fact]
    public void Without_a_configured_host_the_check_fails_as_unreachable()
    {
        // With no host set, the address falls under .invalid, a top-level domain reserved so that
        // it does not resolve.
        Assert.EndsWith(".invalid/check_tester", _env.On(() => QorTesterDetector.URL));
        _env.Host.Time.TimeScale = 0; // only the request's own failure can end it

        var task = _env.Run(() => QorTesterDetector.AsyncFetch(false, Timeout, _progress.Add));

        Assert.False(_env.CompleteWithNetwork(task));
        var err = Assert.Single(_env.Entries, e => e.Lvl == EQorLogLvl.Err && e.Tag == Tag);
        Assert.StartsWith("req result: ConnectionError", err.Exc!.Message);
        Assert.Equal(-1, QorDb.GetInt(QorDb.KEY_TESTER, -99));
    }

    [Fact]
    public void Forced_is_true_at_once_and_stored_without_a_request()
    {
        Serve(_ => Ok("0"));

        var task = _env.Run(() => QorTesterDetector.AsyncFetch(true, Timeout, _progress.Add));

        Assert.True(task.IsCompletedSuccessfully);
        // A budget of 0 frames is enough because the task has already ended; this just reads its
        // result.
        Assert.True(_env.Complete(task, 0));
        Assert.Equal(1, QorDb.GetInt(QorDb.KEY_TESTER, -99));
        Assert.True(_env.HasLine(Tag, "forced"));
        Assert.Empty(_server!.Requests);
    }

    [Fact]
    public void A_second_check_while_one_runs_fails_and_leaves_the_first_alone()
    {
        Serve(_ => Ok("1"));
        // Calls the inner method, which yields the status itself and lets its exception reach the
        // task; AsyncFetch gives a bool and turns failed requests into false.
        var first = _env.Run(() => QorTesterDetector.AsyncFetchImpl(AnswerTimeout, _progress.Add));

        var second = _env.Run(() => QorTesterDetector.AsyncFetchImpl(Timeout, _progress.Add));

        Assert.True(second.IsFaulted);
        // Task.Exception wraps the failure in an AggregateException, so the real one is the inner
        // exception.
        Assert.Equal("already fetching", second.Exception!.InnerException!.Message);
        Assert.Equal(EQorTesterStatus.Tester, _env.CompleteWithNetwork(first));
    }

    [Fact]
    public void The_digest_is_upper_case_hexadecimal()
    {
        // The comparison is case-sensitive, so a lower-case digest would fail.
        Assert.Equal("E3B0C44298FC1C149AFBF4C8996FB92427AE41E4649B934CA495991B7852B855", QorSha256.Get(string.Empty));
    }

    private void Serve(Func<Request, Reply> handler)
    {
        // The server comes first because its port, and so its address, is known only once it has
        // been constructed.
        _server = new LocalHttpServer(handler);
        _env.SetHost("tester", _server.BaseUrl);
    }

    private bool Fetch(float timeout = AnswerTimeout) =>
        _env.CompleteWithNetwork(_env.Run(() => QorTesterDetector.AsyncFetch(false, timeout, _progress.Add)));
}
