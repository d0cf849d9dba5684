/*
 * Turns a vibration type into one of two Java calls: haptic feedback on the window's view for 0 to
 * 99, or an effect played by the vibrator for custom and predefined types. IsSupported and Vibrate
 * first run the one-time TrySetup, which fetches both Java objects; VibrateNative and
 * VibrateEffect rely on it having succeeded. Support answers, built effects and the API level are
 * cached in the agent, and IsValid decides whether requests go through at all.
 */
using Engine.Platform;
using Qor.Services.Logging;

namespace Qor.Ui.Haptics;

/// <summary>
/// Reaches the vibrator and the window's view through the Java bridge, answers per type whether the device supports it
/// and falls back to a short one-shot when not. Any failure turns it invalid for the rest of the run; where the bridge is
/// unavailable (the desktop) that happens, and is logged, once at the first use.
/// </summary>
internal sealed class QorVibroAgent(IJavaBridge bridge)
{
    public const string HostPlayerClass = "org.basedefence.host.HostPlayer";
    public const string VibrationEffectClass = "android.os.VibrationEffect";
    public const long LightMs = 15;
    public const long HeavyMs = 35;
    private const int PredefinedEffectsMinApi = 30;

    /// <summary>
    /// A null value is cached too, for a type that has no effect.
    /// </summary>
    private readonly Dictionary<EQorVibroAndroidType, IJavaObject?> _typeToEffect = [];
    private readonly Dictionary<EQorVibroAndroidType, bool> _typeToSupportedFlag = [];
    private IJavaObject? _vibrator;
    private IJavaObject? _view;
    private bool _isSetupDone;
    private bool _isAmplitudeSupported;
    private int? _api;

    public bool IsValid { get; private set; }

    public void TrySetup()
    {
        if (_isSetupDone)
        {
            return;
        }

        // Set before the attempt, so a failed setup is not tried again.
        _isSetupDone = true;
        try
        {
            // The activity and window wrappers are only needed during setup and are disposed at
            // its end, while the vibrator and the view are kept for later calls.
            using var activity = bridge.GetStatic<IJavaObject>(HostPlayerClass, "currentActivity");
            _vibrator = activity.Call<IJavaObject>("getSystemService", "vibrator");
            using var window = activity.Call<IJavaObject>("getWindow");
            _view = window.Call<IJavaObject>("getDecorView");
            _isAmplitudeSupported = _vibrator.Call<bool>("hasAmplitudeControl");
            QorInternalLogger.Info(EQorLogTag.Vibro, "amplitude support: " + _isAmplitudeSupported);
            IsValid = true;
        }
        catch (Exception e)
        {
            IsValid = false;
            QorInternalLogger.Err(EQorLogTag.Vibro, e.Message);
        }
    }

    public bool IsSupported(EQorVibroAndroidType type)
    {
        TrySetup();
        if (!IsValid)
        {
            return false;
        }

        if (_typeToSupportedFlag.TryGetValue(type, out var known))
        {
            return known;
        }

        // Custom one-shots count as supported on a valid agent. Without amplitude control the
        // other types are refused before any API level is looked at.
        var answer = IsCustomEffect(type) || (_isAmplitudeSupported && IsSupportedWithAmplitude(type));
        _typeToSupportedFlag[type] = answer;
        return answer;
    }

    public void Vibrate(EQorVibroAndroidType type)
    {
        TrySetup();
        if (!IsValid)
        {
            return;
        }

        try
        {
            if (!IsSupported(type))
            {
                // For example, EffectClick on API level 29 is below the minimum of 30 for
                // predefined effects, so the 15 ms one-shot plays instead.
                VibrateEffect(EQorVibroAndroidType.CustomLight);
            }
            else if ((int)type >= 100 || (int)type < 0)
            {
                VibrateEffect(type);
            }
            else
            {
                VibrateNative(type);
            }
        }
        catch (Exception e)
        {
            // A failed Java call ends haptics for this agent: setup is not repeated, so nothing
            // sets IsValid back to true.
            IsValid = false;
            QorInternalLogger.Err(EQorLogTag.Vibro, e.Message);
        }
    }

    /// <summary>A type the view refuses is remembered as unsupported, so later requests take the fallback.</summary>
    public void VibrateNative(EQorVibroAndroidType type)
    {
        // The API level only says that the type exists, so the view's own answer is checked as
        // well. The refused request is not replayed with the fallback.
        if (!_view!.Call<bool>("performHapticFeedback", (int)type))
        {
            _typeToSupportedFlag[type] = false;
        }
    }

    public void VibrateEffect(EQorVibroAndroidType type) => _vibrator!.Call("vibrate", GetEffect(type));

    public IJavaObject? GetEffect(EQorVibroAndroidType type)
    {
        if (_typeToEffect.TryGetValue(type, out var effect))
        {
            return effect;
        }

        // EffectHeavyClick, 105, becomes predefined effect 5. Native types from 0 to 99 have no
        // effect object and give null.
        effect = type switch
        {
            EQorVibroAndroidType.CustomHeavy => bridge.CallStatic<IJavaObject>(VibrationEffectClass, "createOneShot", HeavyMs, -1),
            EQorVibroAndroidType.CustomLight => bridge.CallStatic<IJavaObject>(VibrationEffectClass, "createOneShot", LightMs, -1),
            _ when IsPredefinedEffect(type, out var idx) => bridge.CallStatic<IJavaObject>(VibrationEffectClass, "createPredefined", idx),
            _ => null,
        };
        _typeToEffect[type] = effect;
        return effect;
    }

    public static bool IsNative(EQorVibroAndroidType type) => (int)type is >= 0 and < 100;

    public static bool IsPredefinedEffect(EQorVibroAndroidType type, out int idx)
    {
        idx = (int)type - 100;
        return idx is >= 0 and < 100;
    }

    public static bool IsCustomEffect(EQorVibroAndroidType type) => type is EQorVibroAndroidType.CustomLight or EQorVibroAndroidType.CustomHeavy;

    /// <summary>The API level from which the view performs a native type.</summary>
    public static int NativeMinApi(EQorVibroAndroidType type) => (int)type switch
    {
        0 => 3,
        1 => 5,
        3 => 8,
        4 => 21,
        6 => 23,
        7 or 8 or 9 => 27,
        12 or 13 or 16 or 17 => 30,
        >= 21 and <= 27 => 34,
        _ => 0,
    };

    private bool IsSupportedWithAmplitude(EQorVibroAndroidType type)
    {
        // Native types are judged by API level alone: Confirm, 16, needs level 30.
        if (IsNative(type))
        {
            return Api() >= NativeMinApi(type);
        }

        if (!IsPredefinedEffect(type, out var idx))
        {
            return false;
        }

        if (Api() < PredefinedEffectsMinApi)
        {
            return false;
        }

        // A failure of this query only means that the type is unsupported. IsSupported caches that
        // answer and the agent stays valid, unlike after an exception that reaches Vibrate.
        try
        {
            // The Java method takes an array of effect ids; any answer other than 1 counts as
            // unsupported.
            return _vibrator!.Call<int>("areAllEffectsSupported", new[] { idx }) == 1;
        }
        catch (Exception e)
        {
            QorInternalLogger.Err(EQorLogTag.Vibro, e.Message);
            return false;
        }
    }

    private int Api() => _api ??= bridge.GetStatic<int>("android.os.Build$VERSION", "SDK_INT");
}
