/*
 * Forwards static calls to the one QorVibroAgent kept in the current runtime's Ui state. The three
 * type classifiers go to the agent class's static methods instead, so they need neither a runtime
 * nor a Java bridge.
 */
using Engine.Platform;
using Qor.Services.Platform;

namespace Qor.Ui.Haptics;

/// <summary>The haptics agent of the calling toolkit runtime, made over the engine's Java bridge on first use.</summary>
public static class QorVibroAgentAndroid
{
    public static void TrySetup() => Agent.TrySetup();

    public static bool IsSupported(EQorVibroAndroidType type) => Agent.IsSupported(type);

    public static void Vibrate(EQorVibroAndroidType type) => Agent.Vibrate(type);

    /// <summary>
    /// Skips the setup, support check and fallback that Vibrate performs, so a successful TrySetup
    /// has to come first.
    /// </summary>
    public static void VibrateNative(EQorVibroAndroidType type) => Agent.VibrateNative(type);

    public static void VibrateEffect(EQorVibroAndroidType type) => Agent.VibrateEffect(type);

    public static IJavaObject? GetEffect(EQorVibroAndroidType type) => Agent.GetEffect(type);

    public static bool IsNative(EQorVibroAndroidType type) => QorVibroAgent.IsNative(type);

    public static bool IsPredefinedEffect(EQorVibroAndroidType type, out int idx) => QorVibroAgent.IsPredefinedEffect(type, out idx);

    public static bool IsCustomEffect(EQorVibroAndroidType type) => QorVibroAgent.IsCustomEffect(type);

    internal static QorVibroAgent Agent
    {
        get
        {
            var state = QorRuntime.Current.Ui;
            // The agent's caches and validity last as long as this state holds it.
            return state.VibroAgent ??= new QorVibroAgent(QorPlatform.Required.JavaBridge);
        }
    }
}
