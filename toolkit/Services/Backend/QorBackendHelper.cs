using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Qor.Services.Backend;

/// <summary>Runs the backend's dependency check once per runtime; concurrent callers wait for the same outcome.</summary>
public static class QorBackendHelper
{
    public enum EStatus
    {
        NotInited = 0,
        Initing = 1,
        Inited = 2,
    }

    public static IQorBackendSdk Sdk
    {
        get => QorRuntime.Current.BackendSdk;
        set => QorRuntime.Current.BackendSdk = value;
    }

    public static EStatus Status => QorRuntime.Current.BackendStatus;

    public static bool IsInited => Status == EStatus.Inited;

    /// <summary>True when the backend may be used. A failed check is run again by the next call.</summary>
    public static async Task<bool> Init()
    {
        var runtime = QorRuntime.Current;
        if (runtime.BackendStatus == EStatus.Inited)
        {
            return true;
        }

        var frames = QorPlatform.Required.Frames;
        if (runtime.BackendStatus == EStatus.Initing)
        {
            await frames.WaitWhile(() => runtime.BackendStatus == EStatus.Initing);
            return runtime.BackendStatus == EStatus.Inited;
        }

        runtime.BackendStatus = EStatus.Initing;
        EQorDependencyStatus dependencyStatus;
        try
        {
            dependencyStatus = await runtime.BackendSdk.CheckAndFixDependenciesAsync().ConfigureAwait(false);
            await frames.SwitchToMainThread();
        }
        catch
        {
            // Otherwise every later caller would wait for a check that never ends.
            await frames.SwitchToMainThread();
            runtime.BackendStatus = EStatus.NotInited;
            throw;
        }

        if (dependencyStatus != EQorDependencyStatus.Available)
        {
            runtime.BackendStatus = EStatus.NotInited;
            QorInternalLogger.Err(EQorLogTag.Analytics, string.Format("init failed: {0}", dependencyStatus));
            return false;
        }

        runtime.BackendStatus = EStatus.Inited;
        return true;
    }
}
