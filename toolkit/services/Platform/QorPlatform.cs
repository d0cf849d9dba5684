using Engine;

namespace Qor.Platform;

/// <summary>
/// Ties the toolkit's static services to the running engine: the logger's console, the frame waits and
/// the random source. Start-up binds it once; tests bind their own headless engine.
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

    public static void Bind(EngineLoop engine, IQorRandom? random = null)
    {
        _engine = engine;
        if (random is not null)
        {
            Random = random;
        }
    }

    public static void Unbind() => _engine = null;

    private static string DefaultDataPath()
    {
        var overridden = Environment.GetEnvironmentVariable("GAME_DATA_DIR");
        var path = string.IsNullOrEmpty(overridden)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "BaseDefence")
            : overridden;
        return Path.GetFullPath(path);
    }
}
