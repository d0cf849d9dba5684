namespace Qor.Platform;

/// <summary>What these services need of the engine: frame waits, clocks, the data folder and web requests.</summary>
internal static class QorPlatform
{
    public static float UnscaledDeltaTime => throw new NotImplementedException();

    public static string PersistentDataPath => throw new NotImplementedException();

    public static bool IsEditor => false;

    public static string DeviceModel => throw new NotImplementedException();

    public static Task NextFrame(CancellationToken ct = default) => throw new NotImplementedException();

    /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
    public static Task Delay(float seconds, CancellationToken ct = default) => throw new NotImplementedException();

    /// <summary>Tests the condition once per frame until it holds.</summary>
    public static Task WaitUntil(Func<bool> condition, CancellationToken ct = default) => throw new NotImplementedException();

    /// <summary>A source that cancels itself after <paramref name="seconds"/> of summed scaled frame time.</summary>
    public static CancellationTokenSource CancelAfter(float seconds) => throw new NotImplementedException();

    /// <summary>Runs a task without awaiting it; its failure reaches the engine's log.</summary>
    public static void Forget(Task task) => throw new NotImplementedException();

    public static string HostUrl(string endpointName) => throw new NotImplementedException();

    public static Task<QorWebResult> Get(string url, float timeoutSecs, CancellationToken ct) => throw new NotImplementedException();

    public static Task<QorWebResult> Post(string url, string body, string contentType, float timeoutSecs, CancellationToken ct) => throw new NotImplementedException();
}
