using Qor.Services.Logging;
using Qor.Services.Startup;
namespace Toolkit.Tests.Startup;

public sealed class QorStartupPresetsTests
{
    private readonly TestStartup _startup = new();

    [Fact]
    public void This_build_reads_the_release_records()
    {
        Assert.True(QorStartup.IsReleasePreset);
        _startup.SceneSavesSettings = new QorStartup.QorSavesSettingsField { IsSavesOn = false, BackupInterval = 5 };
        _startup.SceneLangSettings.IsLangForced = true;

        var saves = _startup.GetSavesSettings();
        Assert.Equal((true, true, 60f), (saves.IsSavesOn, saves.IsBackupsOn, saves.BackupInterval));
        Assert.False(_startup.GetLangSettings().IsLangForced);
        Assert.Equal("release", ((TestStartup.Settings)_startup.GetGameSettings()!).Name);
    }

    [Fact]
    public void Release_and_debug_preset_values()
    {
        var anl = _startup.AnlSettingsPresetRelease;
        Assert.Equal((true, false, EQorLogLvl.Warn, true, 30, 5, true, 5),
            (anl.IsProduction, anl.IsDummyOn, anl.AnlServiceLogLevel, anl.IsAutoSendTimeEvents, anl.AutoSendTimeEventsThreshold,
             anl.AutoSendTimeEventsIntervalAfterThreshold, anl.IsAutoForceSendEvents, anl.AutoForceSendEventsUntilMins));
        Assert.False(_startup.AnlSettingsPresetDebug.IsProduction);
        Assert.False(_startup.AnlSettingsPresetDebug.IsAutoForceSendEvents);

        Assert.True(_startup.AdsSettingsPresetRelease.IsProduction);
        Assert.False(_startup.AdsSettingsPresetDebug.IsProduction);
        Assert.Equal((5f, 1f), (_startup.AdsSettingsPresetRelease.DummyLoadDuration, _startup.AdsSettingsPresetRelease.DummyShowDuration));
        Assert.True(_startup.PaymentsSettingsPresetRelease.IsProduction);
        Assert.False(_startup.PaymentsSettingsPresetDebug.IsProduction);
        Assert.True(_startup.SavesSettingsPresetDebug.IsSavesOn);
        Assert.Equal(("ru", false), (_startup.LangSettingsPresetDebug.ForcedLang, _startup.LangSettingsPresetDebug.IsLangForced));
        Assert.Equal((EQorLogLvl.Info, EQorLogLvl.Info), (_startup.LoggerSettingsPresetRelease.GameLogLevel, _startup.LoggerSettingsPresetRelease.QorLogLevel));
        var configs = _startup.ConfigsSettingsPresetRelease;
        Assert.Equal((false, false, true), (configs.IsForceFetchAlways, configs.IsFetchInEditorAllowed, configs.IsFetchInBuildAllowed));
        Assert.False(_startup.TimeSettingsPresetRelease.UseDeviceTimeAsNet);
    }

    [Fact]
    public void New_records_hold_the_defaults()
    {
        var saves = new QorStartup.QorSavesSettingsField();
        Assert.Equal((false, true, 60f), (saves.IsSavesOn, saves.IsBackupsOn, saves.BackupInterval));
        var lang = new QorStartup.QorLangSettingsField();
        Assert.Equal((true, "ru"), (lang.IsLangForced, lang.ForcedLang));
        var payments = new QorStartup.QorPaymentsSettingsField();
        Assert.Equal((false, 1f, false, 1f, false, false, 1f),
            (payments.IsProduction, payments.DummyInitDuration, payments.IsDummyInitAlwaysFail, payments.DummyPaymentDuration,
             payments.IsDummyPaymentAlwaysFail, payments.IsDummySubscriptionExpireOnLaunch, payments.DummySubscriptionRemainHours));
        var anl = new QorStartup.QorAnlSettingsField();
        Assert.False(anl.IsProduction);
        Assert.False(anl.IsAutoForceSendEvents);
    }

    [Fact]
    public void Each_preset_getter_returns_a_fresh_record()
    {
        var first = _startup.SavesSettingsPresetRelease;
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
