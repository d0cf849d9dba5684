/*
 * Runs the tester and country steps against a local HTTP server and checks their answer, the game
 * time they take and the progress they report. The constructor lets a whole start-up finish and
 * clears its progress, so a test sees what its own step reports. A test then gives consent with
 * Accept, points the step at a server with Serve, or leaves one of these out, and calls Run. The
 * device locale is static state shared with other tests, so Dispose puts it back.
 */
using Qor.Services.Locale;
using Qor.Services.Prefs;
using Toolkit.Tests.Locale;
using Toolkit.Tests.Support;
using static Toolkit.Tests.Support.LocalHttpServer;

namespace Toolkit.Tests.Startup;

/// <summary>The tester and country steps: their game-time limits, their progress span and the consent gate.</summary>
public sealed class QorStartupNetworkStepsTests : IDisposable
{
    private readonly QorTestEnv _env = new();
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the locale from before the
    /// fake one replaces it.
    /// </summary>
    private readonly IQorDeviceLocale _savedLocale = QorDeviceLocale.Current;
    private readonly StartupScene _scene;
    private LocalHttpServer? _server;

    public QorStartupNetworkStepsTests()
    {
        // The region AT is where the country step's fallback "at" in Steps comes from.
        QorDeviceLocale.Current = new FakeDeviceLocale("de", "AT");
        _scene = new StartupScene(_env);
        _scene.Start();
        _env.StepUntil(() => _scene.Startup.IsStartupDone);
        _scene.Startup.Progress.Clear();
        // The overlay's stack text is the assertion message, so a start-up that crashed here
        // explains itself.
        Assert.False(_scene.BugCatcher.IsShown, _scene.BugCatcher.StackText);
    }

    public void Dispose()
    {
        QorDeviceLocale.Current = _savedLocale;
        _server?.Dispose();
        _env.Dispose();
    }

    public static TheoryData<string, float, float, float, string> Steps => new()
    {
        // step, span start, span end, time-out, what it gives after the time-out
        { "tester", 0f, 0.05f, 2f, "False" },
        { "country", 0.3f, 0.35f, 3f, "at" },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void A_host_that_never_answers_ends_the_step_after_its_time_out_in_game_time(string step, float pStart, float pEnd, float timeout, string fallback)
    {
        // Without consent no request would go out, and the time-out would not be reached.
        Accept();
        Serve(step, _ => Reply.NeverAnswers);

        var began = _env.Host.Time.ScaledTime;
        var answer = _env.CompleteWithNetwork(Run(step, pStart, pEnd, timeout));
        var took = _env.Host.Time.ScaledTime - began;

        Assert.Equal(fallback, answer);
        Assert.Single(_server!.Requests);
        // The quarter second allows for whole frames: the tester step, with a time-out of 2 s,
        // must end between 2 and 2.25 s.
        Assert.InRange(took, timeout, timeout + 0.25);
        var shown = _scene.Startup.Progress.Select(p => p.Progress).ToList();
        Assert.Equal(pEnd, shown[^1]);
        Assert.All(shown, p => Assert.InRange(p, pStart, pEnd));
        // At least one value strictly inside the span shows that the bar moves during the wait
        // instead of jumping to the end.
        Assert.Contains(shown, p => p > pStart && p < pEnd);
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Before_consent_nothing_is_sent_and_the_step_does_not_wait(string step, float pStart, float pEnd, float timeout, string fallback)
    {
        // This reply differs from both fallbacks, False and "at", so an answer taken from the
        // server would show up.
        Serve(step, _ => Ok("""{"country": "FR", "is_tester": true}"""));

        var began = _env.Host.Time.FrameCount;
        var answer = _env.CompleteWithNetwork(Run(step, pStart, pEnd, timeout));

        Assert.Equal(fallback, answer);
        Assert.Empty(_server!.Requests);
        Assert.InRange(_env.Host.Time.FrameCount - began, 1, 2);
        // A single entry, the end of the span: the skipped step reports no values in between.
        Assert.Equal([pEnd], _scene.Startup.Progress.Select(p => p.Progress));
    }

    [Theory]
    [MemberData(nameof(Steps))]
    public void Without_a_configured_host_the_time_out_is_not_waited_out(string step, float pStart, float pEnd, float timeout, string fallback)
    {
        Accept();

        var began = _env.Host.Time.ScaledTime;
        var answer = _env.CompleteWithNetwork(Run(step, pStart, pEnd, timeout));

        Assert.Equal(fallback, answer);
        // A quarter of the time-out is 0.5 s for tester and 0.75 s for country, well short of
        // waiting it out.
        Assert.True(_env.Host.Time.ScaledTime - began < timeout / 4, "the step waited " + (_env.Host.Time.ScaledTime - began) + " s");
    }

    private static void Accept() => QorDb.SetInt(QorDb.KEY_PRIVACY_ACCEPTED, 1);

    private void Serve(string step, Func<Request, Reply> handler)
    {
        _server = new LocalHttpServer(handler);
        _env.SetHost(step, _server.BaseUrl);
    }

    /// <summary>
    /// Both answers become text so that one theory can cover both steps; the tester's bool turns
    /// into "True" or "False". A step name other than "tester" runs Country.
    /// </summary>
    private Task<string> Run(string step, float pStart, float pEnd, float timeout) => _env.Run(async () => step == "tester"
        ? (await _scene.Startup.Tester(pStart, pEnd, timeout)).ToString()
        : (await _scene.Startup.Country(pStart, pEnd, timeout))!);
}
