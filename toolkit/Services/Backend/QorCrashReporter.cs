using Engine.Logging;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Tester;

namespace Qor.Services.Backend;

/// <summary>
/// Once the backend is ready, turns every log entry into a crash-report line (errors also into a
/// non-fatal exception) and reports uncaught exceptions as fatal, all into the local crash store.
/// </summary>
public static class QorCrashReporter
{
    public const string KEY_TESTER = "tester";
    public const string KEY_ANL_SERVICE_ID = "anl_service_id";
    public const string CrashFolderName = "crash";

    /// <summary>The current runtime's crash store; by default "crash" in the app's data folder.</summary>
    public static QorCrashStore Store
    {
        get => QorRuntime.Current.CrashStore;
        set => QorRuntime.Current.CrashStore = value;
    }

    public static async Task Init()
    {
        if (!await QorBackendHelper.Init())
        {
            return;
        }

        var runtime = QorRuntime.Current;
        var store = runtime.CrashStore;
        store.EnableCollection();
        store.ReportUncaughtAsFatal();
        // Both hooks keep this runtime's store: entries may come from threads that run no flow of it.
        runtime.Log.AttachCustomListener(false, entry => OnLogEntry(store, entry));
        LogHandler onEngineMessage = (condition, stackTrace, type) => OnEngineMessage(store, condition, stackTrace, type);
        runtime.CrashEngineHandler = onEngineMessage;
        QorPlatform.Required.Log.MessageReceived += onEngineMessage;
    }

    public static void AttachTesterFlag(bool isTester)
    {
        if (QorBackendHelper.IsInited)
        {
            Store.SetCustomKey(KEY_TESTER, isTester ? "True" : "False");
        }
    }

    /// <summary>The analytics user id is kept only as a short hash, never in clear.</summary>
    public static void AttachAnlServiceId(string id)
    {
        if (QorBackendHelper.IsInited)
        {
            Store.SetCustomKey(KEY_ANL_SERVICE_ID, HashPrefix(id));
        }
    }

    public static string HashPrefix(string value) => QorSha256.Get(value)[..12];

    private static void OnLogEntry(QorCrashStore store, QorLogEntry entry)
    {
        store.Log(QorLogLinkConsole.FormatLine(entry));
        if (entry.Lvl == EQorLogLvl.Err && entry.Exc is not null)
        {
            store.RecordNonFatal(entry.Exc);
        }
    }

    private static void OnEngineMessage(QorCrashStore store, string condition, string stackTrace, LogType type)
    {
        if (type == LogType.Exception)
        {
            store.RecordFatal(condition, stackTrace);
        }
    }
}
