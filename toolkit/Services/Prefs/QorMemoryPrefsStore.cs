/*
 * Keeps preferences in one dictionary of boxed values, the default store of a runtime that has no
 * engine.
 */
namespace Qor.Services.Prefs;

/// <summary>A store that keeps its values in memory only; a key holds one value of one type.</summary>
public sealed class QorMemoryPrefsStore : IQorPrefsStore
{
    private readonly Dictionary<string, object> _values = [];

    public int SaveCount { get; private set; }

    /// <summary>
    /// The stored type must match too: after SetFloat("a", 2f), GetInt("a", 7) finds a boxed float
    /// and gives 7.
    /// </summary>
    public int GetInt(string key, int fallback) => _values.TryGetValue(key, out var v) && v is int i ? i : fallback;

    public void SetInt(string key, int val) => _values[key] = val;

    public float GetFloat(string key, float fallback) => _values.TryGetValue(key, out var v) && v is float f ? f : fallback;

    public void SetFloat(string key, float val) => _values[key] = val;

    public string GetString(string key, string fallback) => _values.TryGetValue(key, out var v) && v is string s ? s : fallback;

    public void SetString(string key, string val) => _values[key] = val;

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// Writes nothing; it only counts how often a save was asked for.
    /// </summary>
    public void Save() => SaveCount++;
}
