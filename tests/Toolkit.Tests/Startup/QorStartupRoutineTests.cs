/*
 * Drives whole start-ups on a headless scene and follows them from the splash through the game
 * routine to the first game frames, or to the crash overlay. A test sets Script before Start to
 * hold the routine back or make it fail, and sets RunFailure later to break a game frame.
 * RunFrames lists the frame numbers in which the game ran, so it shows both when frames begin and
 * whether they have stopped.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Startup;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Startup;

/// <summary>The start-up routine, the per-frame hand-over and the failure path, on a headless scene.</summary>
public sealed class QorStartupRoutineTests : IDisposable
{
    private readonly QorTestEnv _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void Start_up_shows_the_splash_at_0_awaits_the_game_routine_and_hands_frames_over_from_the_next_frame()
    {
        var scene = new StartupScene(_env);
        // Holds the game routine at its first await until the test releases it, so the state in
        // the middle of start-up can be checked.
        var release = new TaskCompletionSource();
        scene.Startup.Script = async s =>
        {
            await release.Task;
            s.SetStartupProgress(0.8f);
        };

        var startup = scene.Start();
        _env.Host.Step(3);

        Assert.Equal(QorStartup.TargetFrameRate, _env.Host.Time.TargetFrameRate);
        Assert.True(scene.Splash.IsShown);
        // Still 0 after three frames, since the script sets 0.8 only after its release.
        Assert.Equal(0f, scene.Splash.ProgressFill);
        Assert.False(startup.IsStartupDone);
        Assert.Empty(startup.RunFrames);

        release.SetResult();
        _env.StepUntil(() => startup.IsStartupDone);
        // Noted before the next step, so the first game frame has to be exactly one later.
        var doneFrame = _env.Host.Time.FrameCount;
        _env.Host.Step();

        // The first game frame comes while the splash still shows for its 0.1 s of game time.
        Assert.Equal([doneFrame + 1], startup.RunFrames);
        Assert.True(scene.Splash.IsShown);
        // The extra 0.05 s lets the frame in which the delay runs out go by.
        _env.Host.RunFor(QorStartup.SplashHideDelay + 0.05f);
        Assert.False(scene.Splash.IsShown);
        Assert.True(startup.RunFrames.Count > 2);
        Assert.Empty(_env.EngineErrors);
    }

    [Fact]
    public void With_saves_off_the_preferences_store_is_off_before_the_game_routine_begins()
    {
        var scene = new StartupScene(_env);
        scene.Startup.SavesRelease = new QorStartup.QorSavesSettingsField { IsSavesOn = false };

        var startup = scene.Start();
        _env.StepUntil(() => startup.IsStartupDone);

        // The flag tells of the moment the script began; looking at the store now would not prove
        // the order.
        Assert.True(startup.PrefsDisabledAtScriptStart);
    }

    [Fact]
    public void A_failing_step_ends_start_up_on_the_crash_overlay_and_freezes_the_game()
    {
        var scene = new StartupScene(_env);
        scene.Startup.Script = async s =>
        {
            s.SetStartupProgress(0.3f);
            // Waiting a frame makes the exception arrive from a resumed task in a later frame, and
            // not straight from the call that started the script.
            await QorPlatform.NextFrame();
            throw new InvalidOperationException("config step broke");
        };

        var startup = scene.Start();
        _env.StepUntil(() => scene.BugCatcher.IsShown);
        // Many frames pass after the failure, so a late end of start-up or a stray game frame
        // would show in the checks below.
        _env.Host.RunFor(70f);

        Assert.StartsWith("System.InvalidOperationException: config step broke\n", scene.BugCatcher.StackText, StringComparison.Ordinal);
        // The text must keep the stack trace down to the throwing code, which lies in this class,
        // and not just the message.
        Assert.Contains(nameof(QorStartupRoutineTests), scene.BugCatcher.StackText, StringComparison.Ordinal);
        Assert.Equal(0f, _env.Host.Time.TimeScale);
        Assert.False(startup.Enabled);
        Assert.False(startup.IsStartupDone);
        Assert.Empty(startup.RunFrames);

        // The splash stays under the overlay with its last value; no backup loop was started.
        Assert.True(scene.Splash.IsShown);
        Assert.Equal("30", Digits(scene.Splash.ProgressText));
        Assert.DoesNotContain("start backup..", _env.Lines("qor-Startup"));
    }

    [Fact]
    public void An_exception_in_a_game_frame_after_start_up_stops_the_frames_for_good()
    {
        var scene = new StartupScene(_env);
        var startup = scene.Start();
        _env.StepUntil(() => startup.IsStartupDone);
        _env.Host.Step(2);

        // Set once frames are already flowing, so the failure comes from a game frame and not from
        // start-up.
        startup.RunFailure = new InvalidOperationException("system broke");
        _env.Host.Step(5);
        // Counted after the failure; five more frames must leave the number as it is.
        var runs = startup.RunFrames.Count;
        _env.Host.Step(5);

        Assert.True(scene.BugCatcher.IsShown);
        Assert.Contains("system broke", scene.BugCatcher.StackText, StringComparison.Ordinal);
        Assert.Equal(runs, startup.RunFrames.Count);
        Assert.Equal(0f, _env.Host.Time.TimeScale);
    }

    [Fact]
    public void Errors_logged_through_the_toolkit_logger_do_not_trigger_the_overlay()
    {
        var scene = new StartupScene(_env);
        var startup = scene.Start();
        _env.StepUntil(() => startup.IsStartupDone);

        // A logged error or warning is not an exception, and exceptions are what bring up the
        // overlay.
        QorInternalLogger.Err(EQorLogTag.Startup, "something odd");
        _env.Host.Engine.Log.Warning("an engine warning");
        _env.Host.Step(3);

        Assert.False(scene.BugCatcher.IsShown);
        Assert.Equal(1f, _env.Host.Time.TimeScale);
        Assert.True(startup.RunFrames.Count >= 3);
    }

    /// <summary>
    /// Percent formats differ between cultures, so "30%" and "30 %" both become "30".
    /// </summary>
    private static string Digits(string text) => new([.. text.Where(char.IsDigit)]);
}
