/*
 * Tests QorVibro, the static entry to vibration, against a FakeJavaBridge whose recorded calls
 * show what would have reached the phone. Device() sets the API level and puts an agent over the
 * fake into the current runtime, and has to run before the first vibration of a test. A request
 * ends as a native effect on the view, a predefined effect, or a one-shot on the vibrator. The
 * assertions tell these apart by their recorded text.
 */
using Qor.Services.Logging;
using Qor.Services.Prefs;
using Qor.Ui.Haptics;
using Toolkit.Tests.Support;

namespace Toolkit.Tests.Ui.Haptics;

public class QorVibroTests
{
    private enum EGameVibro
    {
        Tap = 0,
        Boom = 1,
    }

    /// <summary>
    /// Native types depend on the API level alone: Confirm fails at 29 and passes at 30. The Effect
    /// types also need the device to report them, so at level 30 EffectClick passes and
    /// EffectHeavyClick does not, as only effect 0 is listed. Custom types pass even at level 1.
    /// </summary>
    [Theory]
    [InlineData(EQorVibroAndroidType.LongPress, 3, true)]
    [InlineData(EQorVibroAndroidType.LongPress, 2, false)]
    [InlineData(EQorVibroAndroidType.KeyboardPress, 8, true)]
    [InlineData(EQorVibroAndroidType.ClockTick, 20, false)]
    [InlineData(EQorVibroAndroidType.ContextClick, 23, true)]
    [InlineData(EQorVibroAndroidType.TextHandleMove, 26, false)]
    [InlineData(EQorVibroAndroidType.Confirm, 29, false)]
    [InlineData(EQorVibroAndroidType.Confirm, 30, true)]
    [InlineData(EQorVibroAndroidType.ToggleOn, 33, false)]
    [InlineData(EQorVibroAndroidType.SegmentFrequentTick, 34, true)]
    [InlineData((EQorVibroAndroidType)50, 1, true)]
    [InlineData(EQorVibroAndroidType.EffectClick, 29, false)]
    [InlineData(EQorVibroAndroidType.EffectClick, 30, true)]
    [InlineData(EQorVibroAndroidType.EffectHeavyClick, 30, false)]
    [InlineData((EQorVibroAndroidType)200, 34, false)]
    [InlineData(EQorVibroAndroidType.CustomLight, 1, true)]
    public void The_support_table_follows_the_api_level_and_the_devices_effects(EQorVibroAndroidType type, int api, bool supported)
    {
        using var env = new QorTestEnv();
        var device = Device(env, api);
        device.SupportedEffects.Add(0);

        Assert.Equal(supported, QorVibro.IsSupported(type));
    }

    [Fact]
    public void Without_amplitude_control_every_type_falls_back_to_the_light_one_shot_but_heavy_stays_heavy()
    {
        using var env = new QorTestEnv();
        var device = Device(env, 34);
        device.HasAmplitudeControl = false;

        QorVibro.VibrateDirectly(EQorVibroAndroidType.Confirm);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.EffectTick);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.CustomHeavy);

        // The light one-shot lasts 15 and the heavy one 35. The filter keeps only the vibrations,
        // since questions to the device, such as the one about amplitude control, are recorded as
        // well.
        Assert.Equal(
            ["vibrator.vibrate(createOneShot(15,-1))", "vibrator.vibrate(createOneShot(15,-1))", "vibrator.vibrate(createOneShot(35,-1))"],
            device.Calls.Where(c => c.StartsWith("vibrator.vibrate", StringComparison.Ordinal)));
        Assert.True(env.HasLine("qor-Vibro", "amplitude support: False"));
    }

    [Fact]
    public void A_native_type_goes_to_the_view_and_one_refused_once_is_never_tried_natively_again()
    {
        using var env = new QorTestEnv();
        var device = Device(env, 34);
        device.RefusedNative.Add((int)EQorVibroAndroidType.Confirm);

        QorVibro.VibrateDirectly(EQorVibroAndroidType.Confirm);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.Confirm);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.Confirm);

        // Three requests give one native attempt and two one-shots. The refused request itself
        // plays nothing in its place; the refusal is remembered, and later requests go straight to
        // the light one-shot.
        Assert.Single(device.Calls, c => c == "view.performHapticFeedback(16)");
        Assert.Equal(2, device.Calls.Count(c => c == "vibrator.vibrate(createOneShot(15,-1))"));
    }

    [Fact]
    public void Confirm_on_api_29_plays_the_light_one_shot_and_a_predefined_effect_is_made_once()
    {
        using var env = new QorTestEnv();
        var device = Device(env, 29);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.Confirm);
        Assert.Contains("vibrator.vibrate(createOneShot(15,-1))", device.Calls);

        // The first environment is still alive, yet the static QorVibro calls below reach
        // device30: the newest environment is the one in use.
        using var env30 = new QorTestEnv();
        var device30 = Device(env30, 30);
        device30.SupportedEffects.Add(2);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.EffectTick);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.EffectTick);
        // The effect object is created on first use and kept, so two vibrations need only one
        // createPredefined call.
        Assert.Single(device30.Calls, c => c == "VibrationEffect.createPredefined(2)");
        Assert.Equal(2, device30.Calls.Count(c => c == "vibrator.vibrate(createPredefined(2))"));
    }

    [Fact]
    public void With_the_preference_off_no_java_call_is_made_and_unbound_kinds_do_nothing()
    {
        using var env = new QorTestEnv();
        var device = Device(env, 34);
        QorVibro.Bind(EGameVibro.Tap, EQorVibroAndroidType.CustomLight);
        // A kind can be bound once. A second binding throws instead of replacing the first, and
        // Tap still plays the light one-shot at the end of the test.
        Assert.ThrowsAny<ArgumentException>(() => QorVibro.Bind(EGameVibro.Tap, EQorVibroAndroidType.CustomHeavy));

        QorVibro.Vibrate(EGameVibro.Boom);
        // Neither binding nor an unbound kind touches the bridge; even the question for the API
        // level has not been asked yet.
        Assert.Empty(device.Calls);

        QorVibro.IsOn = false;
        // The default passed here is 1, so reading 0 proves that the setter stored the value.
        Assert.Equal(0, QorDb.GetInt(QorVibro.PrefKey, 1));
        QorVibro.Vibrate(EGameVibro.Tap);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.CustomHeavy);
        Assert.Empty(device.Calls);

        QorVibro.IsOn = true;
        QorVibro.Vibrate(EGameVibro.Tap);
        Assert.Contains("vibrator.vibrate(createOneShot(15,-1))", device.Calls);
    }

    [Fact]
    public void On_the_desktop_the_agent_turns_invalid_and_logs_one_error_however_often_it_is_asked()
    {
        // No Device() call here, so the environment's own agent answers. CustomLight, which a
        // phone supports at level 1, is unsupported too, and three requests leave a single error
        // in the log.
        using var env = new QorTestEnv();

        QorVibro.VibrateDirectly(EQorVibroAndroidType.Confirm);
        QorVibro.VibrateDirectly(EQorVibroAndroidType.CustomHeavy);
        Assert.False(QorVibro.IsSupported(EQorVibroAndroidType.CustomLight));

        Assert.Single(env.Entries, e => e.Tag == "qor-Vibro" && e.Lvl == EQorLogLvl.Err);
        Assert.False(QorVibroAgentAndroid.Agent.IsValid);
    }

    private static FakeJavaBridge Device(QorTestEnv env, int api)
    {
        var device = new FakeJavaBridge { Api = api };
        env.Runtime.Ui.VibroAgent = new QorVibroAgent(device);
        return device;
    }
}
