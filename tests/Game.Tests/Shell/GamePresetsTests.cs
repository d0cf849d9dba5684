/*
 * Pins the settings GameStartup hands to the toolkit: the three game settings presets, the
 * analytics values, the languages, and the ad and payment values. The tests read them straight
 * from a new GameStartup without launching the game.
 */
using Game.Shell;
using Qor.Services.Logging;
using Qor.Services.Startup;

namespace Game.Tests.Shell;

/// <summary>The settings the game gives the toolkit's start-up.</summary>
public sealed class GamePresetsTests
{
    /// <summary>
    /// xUnit creates the test class anew for each test case, so replacing the settings in one test
    /// does not affect another.
    /// </summary>
    private readonly GameStartup _startup = new();

    public static TheoryData<string, bool, bool> GameSettingsPresets => new()
    {
        { "default", false, false },
        { "debug", true, true },
        { "release", false, false },
    };

    [Theory]
    [MemberData(nameof(GameSettingsPresets))]
    public void Each_game_settings_preset_holds_its_dummy_ad_screen_and_skip_tutorial_switches(string preset, bool useDummyAdScreen, bool isSkipTutor)
    {
        // "release" falls into the last arm, so a misspelt preset name in the data would be
        // checked against the release record.
        var record = preset switch
        {
            "default" => _startup.GameSettingsPresetDefault,
            "debug" => _startup.GameSettingsPresetDebug,
            _ => _startup.GameSettingsPresetRelease,
        };

        var settings = Assert.IsType<GameStartup.GameSettings>(record);
        Assert.Equal((useDummyAdScreen, isSkipTutor), (settings.UseDummyAdScreen, settings.IsSkipTutor));
    }

    [Fact]
    public void The_release_build_takes_the_release_records_and_a_foreign_settings_record_leaves_none()
    {
        Assert.Same(_startup.GameSettingsPresetRelease, _startup.GetGameSettings());
        var anl = _startup.GetAnlSettings();
        // Comparing tuples checks the values in one assertion; the order on both sides must match.
        Assert.Equal((true, false, EQorLogLvl.Warn, true, 120, 5, true, 2),
            (anl.IsProduction, anl.IsDummyOn, anl.AnlServiceLogLevel, anl.IsAutoSendTimeEvents, anl.AutoSendTimeEventsThreshold,
                anl.AutoSendTimeEventsIntervalAfterThreshold, anl.IsAutoForceSendEvents, anl.AutoForceSendEventsUntilMins));
        Assert.Equal(["en", "pt", "ru"], _startup.SupportedLangs);
        // Only the lowercase GUID shape is checked, so the id can be replaced without touching
        // this test.
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", _startup.AnlServiceAppId);
        Assert.Equal((false, false, "", "", "", ""), (_startup.IsAdsRv, _startup.IsAdsInt, _startup.AdsMaxUnitRv, _startup.AdsMaxUnitInt,
            _startup.AdsAdmobUnitRv, _startup.AdsAdmobUnitInt));
        Assert.Equal((0, 0, ""), (_startup.PaymentsGoogleTangle().Length, _startup.PaymentsAppleTangle().Length, _startup.PaymentsGooglePublicKey));

        // ForeignSettings satisfies the interface but is not GameStartup.GameSettings, so it is
        // accepted without an exception and the typed property reads null.
        _startup.SetGameSettings(new ForeignSettings());
        Assert.Null(_startup.CurrentGameSettings);
    }

    private sealed class ForeignSettings : QorStartup.IGameSettings;
}
