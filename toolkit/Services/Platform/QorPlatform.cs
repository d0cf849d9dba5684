using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Web;

namespace Qor.Services.Platform;

/// <summary>
/// The current runtime's engine and platform services: the data folder, the frame waits, web requests and the
/// random source. See <see cref="QorRuntime"/> for how a runtime is made.
/// </summary>
public static class QorPlatform
{
    public static EngineLoop? Engine => QorRuntime.CurrentOrNull?.Engine;

    /// <summary>The current runtime's engine; fails when it has none.</summary>
    public static EngineLoop Required => QorRuntime.Current.Engine ?? throw new InvalidOperationException("no engine is bound to the toolkit");

    public static IQorRandom Random => QorRuntime.Current.Random;

    /// <summary>The app's persistent data folder, canonical: saves and the crash store live under it.</summary>
    public static string DataPath => QorRuntime.Current.DataPath;

    /// <summary>This build runs as a built application, never inside an editor.</summary>
    public static bool IsEditor => false;

    /// <summary>The device model text of analytics: the operating system and architecture, nothing personal.</summary>
    public static string DeviceModel => RuntimeInformation.OSDescription + " " + RuntimeInformation.OSArchitecture;

    internal static Task NextFrame(CancellationToken ct = default) => Required.Frames.NextFrame(ct);

    /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
    internal static Task Delay(float seconds, CancellationToken ct = default) => Required.Frames.Delay(seconds, ct);

    /// <summary>Tests the condition once per frame until it holds.</summary>
    internal static Task WaitUntil(Func<bool> condition, CancellationToken ct = default) => Required.Frames.WaitUntil(condition, ct);

    /// <summary>A source that cancels itself after <paramref name="seconds"/> of summed scaled frame time.</summary>
    internal static CancellationTokenSource CancelAfter(float seconds) => Required.Frames.CancelAfter(seconds);

    /// <summary>Runs a task without awaiting it; its failure reaches the engine's log.</summary>
    internal static void Forget(Task task) => Required.Frames.Forget(task);

    /// <summary>The base address of a web endpoint from the host settings.</summary>
    internal static string HostUrl(string endpointName) => Required.Web.Hosts.BaseUrl(endpointName);

    internal static Task<WebResponse> Get(string url, float timeoutSecs, CancellationToken ct) =>
        Required.Web.GetAsync(url, timeoutSecs, ct);

    internal static Task<WebResponse> Post(string url, string body, string contentType, float timeoutSecs, CancellationToken ct) =>
        Required.Web.PostAsync(url, body, contentType, timeoutSecs, ct);

    /// <summary>The per-user data folder, or the one the "GAME_DATA_DIR" environment variable names.</summary>
    internal static string DefaultDataPath()
    {
        var overridden = Environment.GetEnvironmentVariable("GAME_DATA_DIR");
        var path = string.IsNullOrEmpty(overridden)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "basedefence")
            : overridden;
        return Path.GetFullPath(path);
    }
}
