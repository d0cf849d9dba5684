/*
 * Drives the consent splash through a headless engine host and checks when its Show task ends,
 * which documents get opened and what is stored. A typical test starts Show through the
 * environment, steps a frame so the splash is up, presses buttons, and then has the environment
 * complete the task within a few frames. The accepted flag goes through QorDb, and the scene's
 * Opened list holds the URLs asked for. xUnit builds a new instance for each test case, so
 * environment, scene and flags start afresh and are released in Dispose.
 */
using System.Numerics;
using Engine.Ui;
using Qor.Services.Prefs;
using Qor.Services.Privacy;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Privacy;

/// <summary>The consent splash, clicked with the headless pointer.</summary>
public sealed class QorPrivacyPolicySplashTests : IDisposable
{
    private readonly QorTestEnv _env = new();
    private readonly StartupScene _scene;

    public QorPrivacyPolicySplashTests()
    {
        _scene = new StartupScene(_env);
    }

    public void Dispose() => _env.Dispose();

    private QorPrivacyPolicySplash Splash => _scene.Consent;

    [Fact]
    public void An_accepted_flag_returns_in_the_same_frame_and_leaves_the_splash_hidden()
    {
        QorDb.SetInt(QorDb.KEY_PRIVACY_ACCEPTED, 1);

        var show = _env.Run(Splash.Show);

        // No host step runs between Show and this check, so the task has to finish without waiting
        // for a frame.
        Assert.True(show.IsCompletedSuccessfully);
        Assert.False(Splash.IsShown);
    }

    /// <summary>
    /// null leaves the key unwritten, while 2 and 0 are stored values other than 1. The splash must
    /// appear for all three, so a check for "non-zero" or "key exists" would fail here.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(2)]
    [InlineData(0)]
    public void Document_buttons_open_their_documents_and_only_confirm_ends_it_and_stores_1(int? stored)
    {
        if (stored is { } value)
        {
            QorDb.SetInt(QorDb.KEY_PRIVACY_ACCEPTED, value);
        }

        var show = _env.Run(Splash.Show);
        _env.Host.Step();
        Assert.True(Splash.IsShown);

        Click(Splash.TermsButton);
        Click(Splash.PolicyButton);
        Click(Splash.TermsButton);
        // Terms is pressed twice on purpose: a document button stays usable and leaves the task
        // pending.
        Assert.False(show.IsCompleted);
        Assert.Equal([QorPrivacyPolicySplash.URL_TERMS, QorPrivacyPolicySplash.URL_POLICY, QorPrivacyPolicySplash.URL_TERMS], _scene.Opened);

        Click(Splash.ConfirmButton);
        _env.Complete(show, 3);

        Assert.False(Splash.IsShown);
        Assert.Equal(1, QorDb.GetInt(QorDb.KEY_PRIVACY_ACCEPTED, 0));
        Assert.True(QorPrivacyPolicySplash.IsAccepted);
    }

    [Fact]
    public void A_document_press_and_a_confirm_in_the_same_frame_let_only_the_first_through()
    {
        var show = _env.Run(Splash.Show);
        _env.Host.Step();

        // Both presses are sent inside one callback because the Click helper steps a frame after
        // each press and so could not put two into the same frame.
        _env.Invoke(() =>
        {
            Splash.PolicyButton.OnPointerClick(new PointerEventData());
            Splash.ConfirmButton.OnPointerClick(new PointerEventData());
        });
        _env.Host.Step(2);

        Assert.Equal([QorPrivacyPolicySplash.URL_POLICY], _scene.Opened);
        Assert.False(show.IsCompleted);
        // Confirm works again in a later frame, so the earlier press was dropped and did not lock
        // the splash.
        Click(Splash.ConfirmButton);
        _env.Complete(show, 3);
    }

    [Fact]
    public void A_missing_browser_is_only_logged_and_the_splash_goes_on()
    {
        // Returning false stands for a document that could not be opened; the log line gives the
        // test something to find afterwards.
        Splash.Opener = url =>
        {
            _env.Host.Engine.Log.Error("browser: cannot open " + url);
            return false;
        };
        var show = _env.Run(Splash.Show);
        _env.Host.Step();

        Click(Splash.TermsButton);
        Click(Splash.ConfirmButton);
        _env.Complete(show, 3);

        Assert.Contains(_env.EngineErrors, e => e.StartsWith("browser: cannot open", StringComparison.Ordinal));
        Assert.False(_scene.BugCatcher.IsShown);
    }

    [Fact]
    public void With_the_store_switched_off_the_splash_shows_on_every_launch_and_the_real_flag_is_left_alone()
    {
        QorDb.Disable();

        var show = _env.Run(Splash.Show);
        _env.Host.Step();
        Click(Splash.ConfirmButton);
        _env.Complete(show, 3);

        // Confirm still ends the task although nothing was stored, which is why the next launch
        // asks again.
        Assert.False(QorPrivacyPolicySplash.IsAccepted);
        // A store switched off drops writes too, so a saves-off run never overwrites the player's own flags.
        Assert.False(_env.Prefs.HasKey(QorDb.KEY_PRIVACY_ACCEPTED));
    }

    private void Click(Button button)
    {
        var rect = button.Owner.RectTransform!.WorldRect;
        _env.Host.Click(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
        _env.Host.Step();
    }
}
