/*
 * Checks what a started game writes to disk when it is paused, resumed, crashed or left running.
 * The constructor gives the scene a short script with the saves and time steps; a test may change
 * the script or the release settings, and does so before it calls Start. Most checks then wait for
 * IsStartupDone and drive the host by pauses or by game time. Results are read from the save
 * files, the preferences flush count and the log lines under the start-up tag.
 */
using Qor.Services.Saves;
using Qor.Services.Startup;
using Toolkit.Tests.Saves;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Startup;

/// <summary>The pause handler and the backup loop of a started start-up object.</summary>
public sealed class QorStartupPauseAndBackupsTests : IDisposable
{
    private readonly QorTestEnv _env = new();
    private readonly StartupScene _scene;

    public QorStartupPauseAndBackupsTests()
    {
        _scene = new StartupScene(_env);
        _scene.Startup.Script = async s =>
        {
            await s.Saves(0.55f);
            await s.Time(0.7f);
        };
    }

    public void Dispose() => _env.Dispose();

    private const string StartupTag = "qor-Startup";

    private string MainFile => Path.Combine(_env.DataDir, PlixSaveLoad.SAVES_FOLDER_NAME, PlixSaver.SAVE_FILE_NAME);

    [Fact]
    public void A_pause_or_resume_before_start_up_is_done_saves_and_logs_nothing()
    {
        // This task never completes, so start-up is still under way when the pauses come.
        _scene.Startup.Script = _ => new TaskCompletionSource().Task;
        _scene.Start();
        _env.Host.Step(2);
        // Taken after the first frames, so flushes made by start-up itself do not count against
        // the pauses.
        var flushes = _env.Prefs.SaveCount;

        _env.Host.Pause(true);
        _env.Host.Pause(false);

        Assert.DoesNotContain(_env.Lines(StartupTag), l => l.Contains("pause", StringComparison.Ordinal) || l.Contains("resume", StringComparison.Ordinal));
        Assert.Equal(flushes, _env.Prefs.SaveCount);
        Assert.False(File.Exists(MainFile));
    }

    [Fact]
    public void Pause_writes_the_model_to_the_main_file_and_flushes_every_time_and_resume_resynchronises()
    {
        var startup = _scene.Start();
        _env.StepUntil(() => startup.IsStartupDone);
        var flushes = _env.Prefs.SaveCount;
        // The model is changed in memory only; the pause has to bring the change to the file.
        startup.Model.Game!.Loc!.Attempts = 41;

        _env.Host.Pause(true);
        // Read between the two pauses, so the comparison below proves that the second pause wrote
        // again.
        var firstWrite = File.ReadAllBytes(MainFile);
        _env.Host.Pause(false);
        startup.Model.Game.Loc.Attempts = 42;
        _env.Host.Pause(true);

        Assert.Equal(
            ["start pause..", "paused", "start resume..", "resumed", "start pause..", "paused"],
            _env.Lines(StartupTag).Where(l => l.Contains("pause", StringComparison.Ordinal) || l.Contains("resume", StringComparison.Ordinal)));
        // Two pauses give two flushes, and the resume between them adds none.
        Assert.Equal(flushes + 2, _env.Prefs.SaveCount);
        Assert.NotEqual(firstWrite, File.ReadAllBytes(MainFile));
        // A separate manager loads the save, so the 42 cannot come from the live model of this
        // start-up.
        var reloaded = new PlainTestSavesManager().Load(true, out _, out var lost, out var result);
        Assert.Equal(42, reloaded.Game!.Loc!.Attempts);
        Assert.False(lost);
        Assert.Equal(ELoadResult.MainLoaded, result);
    }

    [Fact]
    public void After_a_crash_has_frozen_the_game_a_pause_writes_nothing_over_the_last_good_save()
    {
        var startup = _scene.Start();
        _env.StepUntil(() => startup.IsStartupDone);
        _env.Host.Pause(true);
        _env.Host.Pause(false);
        // These bytes date from before the change to 99 and are what must survive the crash.
        var goodSave = File.ReadAllBytes(MainFile);

        startup.Model.Game!.Loc!.Attempts = 99;
        // Set after the model was changed, so the frame fails while the model holds a value that
        // must not reach the disk.
        startup.RunFailure = new InvalidOperationException("half-updated model");
        _env.Host.Step();
        Assert.True(_scene.BugCatcher.IsShown);
        _env.Host.Close();

        Assert.Equal(goodSave, File.ReadAllBytes(MainFile));
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    public void Backups_come_every_interval_of_game_time(float interval)
    {
        _scene.Startup.SavesRelease = new QorStartup.QorSavesSettingsField { IsSavesOn = true, BackupInterval = interval };
        var startup = _scene.Start();
        _env.StepUntil(() => startup.IsStartupDone);

        // With an interval of 60 there is no backup at 59.5 s and one at 60.5 s, so the first
        // comes a full interval after start-up and not at once.
        _env.Host.RunFor(interval - 0.5f);
        Assert.Equal(0, Backups());
        _env.Host.RunFor(1f);
        Assert.Equal(1, Backups());
        Assert.True(File.Exists(Path.Combine(_env.DataDir, PlixSaveLoad.SAVES_FOLDER_NAME, PlixSaveLoad.BACKUP_PREFIX + PlixSaver.SAVE_FILE_NAME)));

        // At time scale 2 the next backup comes after half the interval of frame time; at 0 none comes.
        _env.Host.Time.TimeScale = 2f;
        // For 60 this is 30.5 s of frame time, or 61 s of game time. The total comes to about
        // 121.5 s, past the second backup at 120 and short of a third at 180.
        _env.Host.RunFor((interval / 2f) + 0.5f);
        Assert.Equal(2, Backups());
        _env.Host.Time.TimeScale = 0f;
        _env.Host.RunFor(interval * 2f);
        Assert.Equal(2, Backups());
        Assert.False(_scene.BugCatcher.IsShown);
    }

    /// <summary>
    /// 29.9 lies just under the limit. NaN is false in every ordered comparison, so a plain test
    /// for "less than 30" would let it through.
    /// </summary>
    [Theory]
    [InlineData(29.9f)]
    [InlineData(float.NaN)]
    public void An_interval_below_30_fails_the_backup_loop_onto_the_crash_overlay(float interval)
    {
        _scene.Startup.SavesRelease = new QorStartup.QorSavesSettingsField { IsSavesOn = true, BackupInterval = interval };
        var startup = _scene.Start();
        _env.StepUntil(() => _scene.BugCatcher.IsShown);

        // Start-up still counts as done, because the failure comes from the backup loop and not
        // from a start-up step.
        Assert.True(startup.IsStartupDone);
        Assert.Contains("backup interval is too small", _scene.BugCatcher.StackText, StringComparison.Ordinal);
        Assert.Equal(0f, _env.Host.Time.TimeScale);
    }

    [Fact]
    public void With_backups_off_the_interval_is_never_tested_and_no_backup_is_made()
    {
        // An interval of 20 would bring up the crash overlay if it were tested, so a hidden
        // overlay proves that the test is skipped.
        _scene.Startup.SavesRelease = new QorStartup.QorSavesSettingsField { IsSavesOn = true, IsBackupsOn = false, BackupInterval = 20f };
        var startup = _scene.Start();
        _env.StepUntil(() => startup.IsStartupDone);
        _env.Host.RunFor(130f);

        Assert.Equal(0, Backups());
        Assert.False(_scene.BugCatcher.IsShown);
    }

    /// <summary>
    /// Backups are counted by their log line, compared as a whole; a change to that text would make
    /// the counts here zero.
    /// </summary>
    private int Backups() => _env.Lines(StartupTag).Count(l => l == "backup done");
}
