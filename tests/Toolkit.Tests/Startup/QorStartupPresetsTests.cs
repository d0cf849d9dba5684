/*
 * Checks which settings record the start-up object uses and how it tells a changed game version.
 * The scene, debug and release records are given different values, so the value that comes out
 * reveals the record it was read from. Choose is also tested alone, with a factory for each
 * preset. Except for the logger step, which runs on a backend fixture, the tests need no running
 * scene.
 */
using Qor.Services.Backend;
using Qor.Services.Logging;
using Qor.Services.Startup;
using Toolkit.Tests.Backend;

namespace Toolkit.Tests.Startup;

public sealed class QorStartupPresetsTests
{
    private readonly TestStartup _startup = new();

    [Fact]
    public void This_build_reads_the_release_records()
    {
        Assert.True(QorStartup.IsReleasePreset);
        // The scene record says off and 5, so the values true, true and 60 below can come only
        // from the release record.
        _startup.SceneSavesSettings = new QorStartup.QorSavesSettingsField { IsSavesOn = false, BackupInterval = 5 };
        _startup.SceneLangSettings.IsLangForced = true;

        var saves = _startup.GetSavesSettings();
        Assert.Equal((true, true, 60f), (saves.IsSavesOn, saves.IsBackupsOn, saves.BackupInterval));
        Assert.False(_startup.GetLangSettings().IsLangForced);
        Assert.Equal("release", ((TestStartup.Settings)_startup.GetGameSettings()!).Name);
    }

    [Fact]
    public void The_logger_step_applies_the_levels_of_the_release_record_and_not_the_scene_record()
    {
        using var fx = new BackendFixture();
        var startup = new TestStartup { LoggerRelease = new() { GameLogLevel = EQorLogLvl.Warn, QorLogLevel = EQorLogLvl.Err } };
        startup.SceneLoggerSettings = new() { GameLogLevel = EQorLogLvl.Verbose, QorLogLevel = EQorLogLvl.Verbose };
        // Debug and scene share one Verbose record, so Warn and Err can have come only from the
        // release record.
        startup.LoggerDebug = startup.SceneLoggerSettings;

        var setup = fx.Run(startup.RunSetupLogger);
        // The step is already running when the backend answers; the fixture then drives it to its
        // end.
        fx.Backend.Answer(EQorDependencyStatus.Available);
        fx.StepUntilDone(setup);

        Assert.Equal((EQorLogLvl.Warn, EQorLogLvl.Err), (QorLog.Lvl, QorInternalLogger.Lvl));
    }

    [Fact]
    public void Each_preset_getter_returns_a_fresh_record()
    {
        var first = _startup.SavesSettingsPresetRelease;
        // Changes just this copy. If the getter handed out a shared record, saves would now be off
        // for later readers too.
        first.IsSavesOn = false;

        Assert.NotSame(first, _startup.SavesSettingsPresetRelease);
        Assert.True(_startup.SavesSettingsPresetRelease.IsSavesOn);
        Assert.True(_startup.GetSavesSettings().IsSavesOn);
    }

    [Theory]
    [InlineData(QorStartup.EPreset.Custom, "custom")]
    [InlineData(QorStartup.EPreset.Debug, "debug")]
    [InlineData(QorStartup.EPreset.Release, "release")]
    public void The_preset_picks_its_record(QorStartup.EPreset preset, string expected)
    {
        Assert.Equal(expected, QorStartup.Choose(preset, () => "custom", () => "debug", () => "release"));
    }

    [Fact]
    public void An_unknown_preset_is_an_argument_out_of_range()
    {
        // C# does not check a cast to an enum, so the value 3 reaches Choose although it names no
        // preset.
        Assert.Throws<ArgumentOutOfRangeException>(() => QorStartup.Choose((QorStartup.EPreset)3, () => 0, () => 1, () => 2));
    }

    [Theory]
    [InlineData("1.0", "1.0", false)]
    [InlineData(null, "1.0", true)] // first launch
    [InlineData("1.0", "1.1", true)]
    [InlineData("v1", "V1", true)] // plain text comparison
    public void GameVer_is_changed_when_the_texts_differ(string? prev, string curr, bool changed)
    {
        Assert.Equal(changed, new QorStartup.GameVer { Prev = prev, Curr = curr }.IsChanged);
    }
}
