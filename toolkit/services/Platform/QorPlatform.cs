using Engine;
using Qor.Prefs;

namespace Qor.Platform;

/// <summary>
/// Ties the toolkit's static services to the running engine: the logger's console, the preferences
/// store, the data folder, the frame waits and the random source. Start-up binds it once; tests bind
/// their own headless engine with a temp data folder.
/// </summary>
public static class QorPlatform
{
    private static EngineLoop? _engine;

    public static EngineLoop? Engine => _engine;

    /// <summary>The bound engine; fails when start-up has not bound one.</summary>
    public static EngineLoop Required => _engine ?? throw new InvalidOperationException("no engine is bound to the toolkit");

    public static IQorRandom Random { get; set; } = new QorSystemRandom();

    /// <summary>The app's persistent data folder, canonical: saves and the crash store live under it.</summary>
    public static string DataPath { get; set; } = DefaultDataPath();

    /// <summary>Binds the engine; with <paramref name="usePlatformServices"/> also its preferences, data folder and random source.</summary>
    public static void Bind(EngineLoop engine, bool usePlatformServices = true)
    {
        _engine = engine;
        if (!usePlatformServices)
        {
            return;
        }

        DataPath = engine.Application.PersistentDataPath;
        QorDb.Store = new QorEnginePrefsStore(engine.Preferences);
        Random = new QorEngineRandom(engine.Random);
    }

    public static void Unbind() => _engine = null;

    private static string DefaultDataPath()
    {
        var overridden = Environment.GetEnvironmentVariable("GAME_DATA_DIR");
        var path = string.IsNullOrEmpty(overridden)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "basedefence")
            : overridden;
        return Path.GetFullPath(path);
    }
}
