/*
 * Forwards preference reads, writes and saves straight to the engine's Preferences, keeping no
 * copy of its own. QorRuntime makes one on first use when it has an engine and no store was set;
 * QorDb checks the disabled switch before calling in.
 */
using Engine.Platform;

namespace Qor.Services.Prefs;

/// <summary>The engine's preferences file as the toolkit's store.</summary>
public sealed class QorEnginePrefsStore(Preferences preferences) : IQorPrefsStore
{
    public int GetInt(string key, int fallback) => preferences.GetInt(key, fallback);

    public void SetInt(string key, int val) => preferences.SetInt(key, val);

    public float GetFloat(string key, float fallback) => preferences.GetFloat(key, fallback);

    public void SetFloat(string key, float val) => preferences.SetFloat(key, val);

    public string GetString(string key, string fallback) => preferences.GetString(key, fallback);

    public void SetString(string key, string val) => preferences.SetString(key, val);

    public void Save() => preferences.Save();
}
