using Engine.Logging;

namespace Engine.Platform;

/// <summary>
/// Key-value preferences (int, float, string) kept in memory and written to a JSON file in the data
/// folder by <see cref="Save"/>, atomically. A read of a key that holds another type gives the default.
/// An unreadable file is logged, moved aside under a new name and replaced by an empty store.
/// </summary>
public sealed class Preferences
{
    public const string FileName = "prefs.json";

    private readonly object _gate = new();
    private readonly Dictionary<string, PrefValue> _entries;
    private readonly EngineLog _log;
    private readonly string? _saveBlockedReason;

    /// <summary>Loads <paramref name="path"/>; with <paramref name="saveBlockedReason"/> set, nothing is ever written
    /// there and <see cref="Save"/> reports that reason.</summary>
    public Preferences(string path, EngineLog log, string? saveBlockedReason = null)
    {
        FilePath = Path.GetFullPath(path);
        _log = log;
        _saveBlockedReason = saveBlockedReason;
        _entries = Load(ref _saveBlockedReason);
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PrefKind.Int, out var value) ? value.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, PrefKind.Float, out var value) ? value.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PrefKind.String, out var value) ? value.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PrefValue.Of(value));

    public void SetFloat(string key, float value) => Set(key, PrefValue.Of(value));

    public void SetString(string key, string value) => Set(key, PrefValue.Of(value ?? throw new ArgumentNullException(nameof(value))));

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _entries.ContainsKey(key);
        }
    }

    public void DeleteKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _entries.Remove(key);
        }
    }

    /// <summary>Writes every entry to disk. A failure is logged as an error and reported by false.</summary>
    public bool Save()
    {
        if (_saveBlockedReason is not null)
        {
            _log.Error("preferences not saved: " + _saveBlockedReason);
            return false;
        }

        byte[] bytes;
        lock (_gate)
        {
            bytes = PreferencesFile.Write(_entries);
        }

        try
        {
            AtomicFile.WriteAllBytes(FilePath, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"preferences not saved to {FilePath}: {e.Message}");
            return false;
        }
    }

    private bool TryGet(string key, PrefKind kind, out PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            return _entries.TryGetValue(key, out value) && value.Kind == kind;
        }
    }

    private void Set(string key, PrefValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (_gate)
        {
            _entries[key] = value;
        }
    }

    // With saving blocked from the start, the folder is left exactly as it is found.
    private Dictionary<string, PrefValue> Load(ref string? saveBlockedReason)
    {
        var mayWrite = saveBlockedReason is null;
        if (mayWrite)
        {
            AtomicFile.RemoveStaleTemps(FilePath);
        }

        if (!File.Exists(FilePath))
        {
            return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
        }

        string reason;
        try
        {
            return PreferencesFile.Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
        }

        // The unreadable file is kept, so the player's data can still be recovered by hand.
        var keptAs = mayWrite ? TryKeepAside() : null;
        if (keptAs is null)
        {
            saveBlockedReason ??= $"the unreadable file {FilePath} could not be moved aside, so it is left untouched";
            _log.Error($"preferences file {FilePath} is unreadable ({reason}); starting empty, and saving is off");
        }
        else
        {
            _log.Error($"preferences file {FilePath} is unreadable ({reason}); starting empty, the file is kept as {keptAs}");
        }

        return new Dictionary<string, PrefValue>(StringComparer.Ordinal);
    }

    private string? TryKeepAside()
    {
        try
        {
            return KeepAside.Move(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
