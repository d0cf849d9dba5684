using System.Runtime.InteropServices;
using Engine;

namespace Qor.Platform;

/// <summary>What these services need of the engine: frame waits, clocks, the data folder and web requests.</summary>
public static class QorPlatform
{
    private const string DataDirVariable = "GAME_DATA_DIR";

    private static EngineLoop? _engine;

    /// <summary>The running engine; the start-up object installs it before any service runs.</summary>
    public static EngineLoop Engine
    {
        get => _engine ?? throw new InvalidOperationException("no engine is installed");
        set => _engine = value;
    }

    /// <summary>Base addresses of the web endpoints by name ("tester", "time", "country"); empty by default,
    /// so offline builds fail at once and take their fallbacks.</summary>
    public static Dictionary<string, string> Hosts { get; } = [];

    public static bool IsEditor => false;

    public static string DeviceModel => RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture;

    public static string PersistentDataPath
    {
        get
        {
            var dir = Engine.Options.DataFolder ?? Environment.GetEnvironmentVariable(DataDirVariable);
            if (string.IsNullOrEmpty(dir))
                dir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), Engine.Options.Identifier);
            return dir;
        }
    }

    internal static float UnscaledDeltaTime => Engine.Time.UnscaledDeltaTime;

    internal static Task NextFrame(CancellationToken ct = default) => Engine.Frames.NextFrame(ct);

    /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
    internal static Task Delay(float seconds, CancellationToken ct = default) => Engine.Frames.Delay(seconds, ct);

    /// <summary>Tests the condition once per frame until it holds.</summary>
    internal static Task WaitUntil(Func<bool> condition, CancellationToken ct = default) => Engine.Frames.WaitUntil(condition, ct);

    /// <summary>A source that cancels itself after <paramref name="seconds"/> of summed scaled frame time.</summary>
    internal static CancellationTokenSource CancelAfter(float seconds) => Engine.Frames.CancelAfter(seconds);

    /// <summary>Runs a task without awaiting it; its failure reaches the engine's log.</summary>
    internal static void Forget(Task task) => Engine.Frames.Forget(task);

    internal static string HostUrl(string endpointName) => Hosts.GetValueOrDefault(endpointName, string.Empty).TrimEnd('/');

    internal static Task<QorWebResult> Get(string url, float timeoutSecs, CancellationToken ct) =>
        QorWebRequests.Send(HttpMethod.Get, url, null, null, timeoutSecs, ct);

    internal static Task<QorWebResult> Post(string url, string body, string contentType, float timeoutSecs, CancellationToken ct) =>
        QorWebRequests.Send(HttpMethod.Post, url, body, contentType, timeoutSecs, ct);
}
