/*
 * Calls single set-up steps on a start-up object that has already finished, and checks their
 * result, their progress and the frames they take. The constructor runs the whole start-up first
 * and clears the recorded progress, so entries found later come from the step under test.
 * Asynchronous steps are started through the environment's Run and driven to their end by
 * Complete, while the game settings step is a plain call.
 */
using Qor.Services.Analytics;
using Qor.Services.Prefs;
using Qor.Services.Startup;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Startup;

/// <summary>The set-up steps that need no network: results, progress and their one-frame wait.</summary>
public sealed class QorStartupStepsTests : IDisposable
{
    private readonly QorTestEnv _env = new();
    private readonly TestStartup _startup;

    public QorStartupStepsTests()
    {
        var scene = new StartupScene(_env);
        _startup = scene.Start();
        _env.StepUntil(() => _startup.IsStartupDone);
        _startup.Progress.Clear();
    }

    public void Dispose() => _env.Dispose();

    [Fact]
    public void The_game_settings_step_completes_at_once_gives_none_for_none_and_refuses_a_record_of_another_type()
    {
        Assert.Equal("release", _startup.GameSettings<TestStartup.Settings>()!.Name);

        // No record is a valid answer and comes back as null; a record of the wrong type, as
        // below, is an error.
        _startup.ReleaseSettings = () => null;
        Assert.Null(_startup.GameSettings<TestStartup.Settings>());

        _startup.ReleaseSettings = () => new OtherSettings();
        Assert.Throws<InvalidCastException>(() => _startup.GameSettings<TestStartup.Settings>());
        Assert.Empty(_startup.Progress);
    }

    [Fact]
    public void The_consent_status_step_is_unknown_whatever_the_player_did_before_and_ends_a_frame_after_its_progress()
    {
        // Consent is stored as accepted, yet the step must answer Unknown, which shows that it
        // does not go by this value.
        QorDb.SetInt(QorDb.KEY_PRIVACY_ACCEPTED, 1);
        var began = _env.Host.Time.FrameCount;

        var gdpr = _env.Complete(_env.Run(() => _startup.Gdpr(0.2f)));

        Assert.Equal(EQorGdpr.Unknown, gdpr);
        // Progress entries carry the frame in which they were set, which lets the checks below
        // place the step's waits before and after it.
        var (progress, frame) = Assert.Single(_startup.Progress);
        Assert.Equal(0.2f, progress);
        Assert.True(frame > began, "the step yielded before showing its progress");
        Assert.True(_env.Host.Time.FrameCount > frame, "the step waited a frame after its progress");
    }

    [Fact]
    public void The_version_step_is_changed_on_the_first_launch_and_unchanged_on_the_next()
    {
        // Prev is null because the start-up in the constructor left no stored version. This call
        // stores the current one, which the second call then finds as its Prev.
        var first = _env.Complete(_env.Run(() => _startup.GameVersion(0.5f)));
        var second = _env.Complete(_env.Run(() => _startup.GameVersion(0.5f)));

        Assert.Null(first.Prev);
        Assert.True(first.IsChanged);
        Assert.Equal(first.Curr, second.Prev);
        Assert.False(second.IsChanged);
        Assert.Equal(_env.Host.Engine.Application.Version, QorDb.GetStr(QorDb.KEY_GAME_VER, null));
    }

    private sealed class OtherSettings : QorStartup.IGameSettings;
}
