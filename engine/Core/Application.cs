using Engine.Platform;

namespace Engine.Core;

/// <summary>Application identity and lifecycle: pause, resume and quit notifications.</summary>
public sealed class Application
{
    private readonly EngineLoop _engine;
    private string? _persistentDataPath;
    private string? _dataFolderProblem;

    internal Application(EngineLoop engine, string identifier, string version)
    {
        _engine = engine;
        Identifier = identifier;
        Version = version;
    }

    public string Identifier { get; }

    public string Version { get; }

    /// <summary>The per-user data folder (or the configured one, or <c>GAME_DATA_DIR</c>), created on first use.
    /// A folder that cannot be made or written is logged once; the game then runs without saving.</summary>
    public string PersistentDataPath => _persistentDataPath ??= PrepareDataFolder();

    /// <summary>Why nothing can be saved in the data folder, or null when it is usable.</summary>
    public string? DataFolderProblem
    {
        get
        {
            _ = PersistentDataPath;
            return _dataFolderProblem;
        }
    }

    /// <summary>The full path of a file directly in the data folder; refuses names with separators or "..".</summary>
    public string DataFile(string fileName) => Path.Combine(PersistentDataPath, SafeFileName.Check(fileName));

    /// <summary>True from start until the quit notification has gone out.</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Raised with true when the application is paused, false when it resumes.</summary>
    public event Action<bool>? PauseChanged;

    public event Action? Quitting;

    /// <summary>Host side: focus lost or minimised (true), restored (false). Repeats are ignored.</summary>
    public void NotifyPause(bool paused)
    {
        if (!IsPlaying || paused == IsPaused)
        {
            return;
        }

        IsPaused = paused;
        _engine.Scene.NotifyPause(paused);
        RaiseEach(PauseChanged, paused);
    }

    /// <summary>Host side: the window is closing. Sends pause first, so state saved on pause is written, then quit.</summary>
    public void NotifyQuit()
    {
        if (!IsPlaying)
        {
            return;
        }

        NotifyPause(true);
        _engine.Scene.NotifyQuit();
        if (Quitting is { } quitting)
        {
            foreach (var handler in quitting.GetInvocationList())
            {
                _engine.Guard((Action)handler);
            }
        }

        IsPlaying = false;

        // Preferences set since the last save are written on quit, as a mobile engine does.
        _engine.SavePreferencesIfLoaded();
    }

    private string PrepareDataFolder()
    {
        var full = DataFolder.Locate(Identifier, _engine.Options.DataFolder);
        var problem = DataFolder.Prepare(full);
        if (problem is not null)
        {
            _dataFolderProblem = $"data folder unusable: {full} ({problem})";
            _engine.Log.Error(_dataFolderProblem + "; the game goes on without saving");
        }

        return full;
    }

    /// <summary>Requests a full garbage collection.</summary>
    public void CollectGarbage() => GC.Collect();

    private void RaiseEach(Action<bool>? handlers, bool value)
    {
        if (handlers is null)
        {
            return;
        }

        foreach (var handler in handlers.GetInvocationList())
        {
            _engine.Guard((Action<bool>)handler, value);
        }
    }
}
