using Qor.Services.Logging;
using Qor.Services.Platform;
namespace Qor.Services.Backend;

/// <summary>Runs the backend's dependency check once per process; concurrent callers wait for the same outcome.</summary>
public static class QorBackendHelper
{
    private static EStatus _status = EStatus.NotInited;

    public enum EStatus
    {
        NotInited = 0,
        Initing = 1,
        Inited = 2,
    }

    public static IQorBackendSdk Sdk { get; set; } = new QorLocalBackend();

    public static EStatus Status => _status;

    public static bool IsInited => _status == EStatus.Inited;

    /// <summary>True when the backend may be used. A failed check is run again by the next call.</summary>
    public static async Task<bool> Init()
    {
        if (_status == EStatus.Inited)
        {
            return true;
        }

        var frames = QorPlatform.Required.Frames;
        if (_status == EStatus.Initing)
        {
            await frames.WaitWhile(static () => _status == EStatus.Initing);
            return _status == EStatus.Inited;
        }

        _status = EStatus.Initing;
        EQorDependencyStatus dependencyStatus;
        try
        {
            dependencyStatus = await Sdk.CheckAndFixDependenciesAsync().ConfigureAwait(false);
            await frames.SwitchToMainThread();
        }
        catch
        {
            // Otherwise every later caller would wait for a check that never ends.
            await frames.SwitchToMainThread();
            _status = EStatus.NotInited;
            throw;
        }

        if (dependencyStatus != EQorDependencyStatus.Available)
        {
            _status = EStatus.NotInited;
            QorInternalLogger.Err(EQorLogTag.Analytics, string.Format("init failed: {0}", dependencyStatus));
            return false;
        }

        _status = EStatus.Inited;
        return true;
    }

    internal static void ResetForTests(IQorBackendSdk sdk)
    {
        Sdk = sdk;
        _status = EStatus.NotInited;
    }
}
