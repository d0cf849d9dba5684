/*
 * Checks the stored preference, translates the app's own enum values to Android types and hands
 * them to QorVibroAgentAndroid. The cached preference and the mapping live in the Ui state of the
 * current QorRuntime, so a value has to be bound there before Vibrate does anything for it.
 */
using Qor.Services.Helpers;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Qor.Ui.Haptics;

/// <summary>The app's face of haptics: the player's on/off preference and the mapping of the app's vibration kinds.</summary>
public static class QorVibro
{
    public const string PrefKey = "qor_vibro_on";

    public static bool IsOn
    {
        get
        {
            var state = QorRuntime.Current.Ui;
            // Read from QorDb once and then kept in the runtime state; without a stored value
            // haptics are on.
            return state.BackedIsOn ??= QorDb.GetInt(PrefKey, 1) == 1;
        }

        set
        {
            QorRuntime.Current.Ui.BackedIsOn = value;
            QorDb.SetInt(PrefKey, value ? 1 : 0);
        }
    }

    /// <summary>Binding one value twice is a duplicate-key error.</summary>
    public static void Bind<T>(T type, EQorVibroAndroidType android)
        where T : struct, Enum => QorRuntime.Current.Ui.TypeIdxToAndroidType.Add(type.QorToInt(), android);

    public static void Vibrate<T>(T type)
        where T : struct, Enum
    {
        // An unbound value is ignored without an error.
        if (IsOn && QorRuntime.Current.Ui.TypeIdxToAndroidType.TryGetValue(type.QorToInt(), out var android))
        {
            QorVibroAgentAndroid.Vibrate(android);
        }
    }

    public static void VibrateDirectly(EQorVibroAndroidType type)
    {
        if (IsOn)
        {
            QorVibroAgentAndroid.Vibrate(type);
        }
    }

    public static bool IsSupported(EQorVibroAndroidType type) => QorVibroAgentAndroid.IsSupported(type);
}
