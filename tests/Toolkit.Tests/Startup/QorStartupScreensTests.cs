/*
 * Tests the loading splash and the crash overlay alone, created straight on the host's scene
 * without a start-up object. The splash counts its shows and hides, turns progress into text and a
 * bar, and can hide itself after a delay in game time. The overlay listens to the engine log from
 * Init on and reacts to the first exception. Its tests cover the exceptions it must ignore too:
 * before Init, after its destruction and after the host has closed.
 */
using System.Globalization;
using Engine.Logging;
using Qor.Services.Startup;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Startup;

/// <summary>The loading splash and the crash overlay on their own.</summary>
public sealed class QorStartupScreensTests : IDisposable
{
    private readonly QorTestEnv _env = new();

    public void Dispose() => _env.Dispose();

    [Fact]
    public void Two_shows_need_two_hides_and_a_hide_at_zero_keeps_the_splash_hidden()
    {
        var splash = QorStartupSplash.Create(_env.Host.Scene);
        Assert.False(splash.IsShown);

        // This hide must not take the count below zero: at -1 the next Show would only bring it
        // back to 0, and the splash would stay hidden.
        splash.Hide();
        splash.Show();
        Assert.True(splash.IsShown);
        splash.Show();
        splash.Hide();
        // Two shows less one hide leave a count of one, so the splash stays.
        Assert.True(splash.IsShown);
        splash.Hide();
        Assert.False(splash.IsShown);
        splash.Show();
        Assert.True(splash.IsShown);
    }

    [Theory]
    [InlineData(0f, "0%", 0f)]
    [InlineData(0.05f, "5%", 0.05f)]
    [InlineData(0.35f, "35%", 0.35f)]
    [InlineData(0.8f, "80%", 0.8f)]
    // the text shows values outside 0 to 1 as they are; the bar cannot
    [InlineData(1.5f, "150%", 1f)]
    [InlineData(-0.1f, "-10%", 0f)]
    public void Progress_shows_as_a_whole_percentage_of_the_current_culture_and_fills_the_bar(float progress, string text, float fill)
    {
        var previous = CultureInfo.CurrentCulture;
        // Percent signs and spacing depend on the culture, so it is fixed here for the expected
        // texts and restored in the finally block, even when an assertion fails.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            var splash = QorStartupSplash.Create(_env.Host.Scene);
            splash.SetProgress(progress);

            Assert.Equal(text, splash.ProgressText);
            Assert.Equal(fill, splash.ProgressFill, 5);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void A_delayed_hide_waits_game_time_and_never_comes_while_time_stands_still()
    {
        var splash = QorStartupSplash.Create(_env.Host.Scene);
        splash.Show();
        _env.Host.Time.TimeScale = 0f;
        splash.StartDelayedHide(0.1f);
        // Ten times the delay goes by in frame time, but at time scale 0 no game time passes.
        _env.Host.RunFor(1f);
        Assert.True(splash.IsShown);

        _env.Host.Time.TimeScale = 1f;
        // The 0.1 s must not be over after five frames but must be over after seven, so these
        // counts depend on the host's frame length and change with it.
        _env.Host.Step(5);
        Assert.True(splash.IsShown);
        _env.Host.Step(2);
        Assert.False(splash.IsShown);
    }

    [Fact]
    public void Only_the_first_exception_is_shown_and_the_callback_runs_once()
    {
        var catcher = QorBugCatcher.Create(_env.Host.Scene);
        var caught = 0;
        // The callback counts its own calls, so a second run would show as 2.
        catcher.Init(() => caught++);
        var log = _env.Host.Engine.Log;

        log.Error("an error line");
        log.Warning("a warning");
        Assert.False(catcher.IsShown);

        log.Exception(new InvalidOperationException("first"));
        // Arrives while the overlay is already up, so it must neither replace the text nor run the
        // callback again.
        log.Exception(new InvalidOperationException("second"));

        Assert.True(catcher.IsShown);
        Assert.True(catcher.Owner.ActiveSelf);
        Assert.StartsWith("System.InvalidOperationException: first\n", catcher.StackText, StringComparison.Ordinal);
        Assert.Equal(1, caught);
    }

    [Fact]
    public void An_overlay_not_yet_inited_or_already_destroyed_ignores_exceptions()
    {
        var catcher = QorBugCatcher.Create(_env.Host.Scene);
        var log = _env.Host.Engine.Log;
        // Init has not run yet, so the overlay does not react to this one.
        log.Exception(new InvalidOperationException("before init"));
        Assert.False(catcher.IsShown);

        var caught = 0;
        catcher.Init(() => caught++);
        catcher.Owner.Destroy();
        // One frame passes after Destroy, so the check is about an overlay already gone and not
        // about the moment of the call.
        _env.Host.Step();
        log.Exception(new InvalidOperationException("after destroy"));

        Assert.False(catcher.IsShown);
        Assert.False(catcher.IsOn);
        Assert.Equal(0, caught);
    }

    [Fact]
    public void After_quit_an_exception_unhooks_the_overlay_instead_of_showing_it()
    {
        var catcher = QorBugCatcher.Create(_env.Host.Scene);
        // The callback is optional; null is accepted.
        catcher.Init(null);
        _env.Host.Close();

        // Called directly, so the check does not depend on the closed host still passing log
        // entries on.
        catcher.LogCallback("late", string.Empty, LogType.Exception);

        Assert.False(catcher.IsShown);
        Assert.False(catcher.IsOn);
    }
}
