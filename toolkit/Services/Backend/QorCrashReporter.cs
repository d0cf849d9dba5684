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

    private static QorCrashStore? _store;

    /// <summary>The crash store; by default "crash" in the app's data folder.</summary>
    public static QorCrashStore Store
    {
        get => _store ??= new QorCrashStore(Path.Combine(QorPlatform.DataPath, CrashFolderName));
        set => _store = value;
    }

    public static async Task Init()
    {
        if (!await QorBackendHelper.Init())
        {
            return;
        }

        var store = Store;
        store.EnableCollection();
        store.ReportUncaughtAsFatal();
        QorLog.AttachCustomListener(false, OnLogEntry);
        QorPlatform.Required.Log.MessageReceived += OnEngineMessage;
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

    private static void OnLogEntry(QorLogEntry entry)
    {
        var store = Store;
        store.Log(QorLogLinkConsole.FormatLine(entry));
        if (entry.Lvl == EQorLogLvl.Err && entry.Exc is not null)
        {
            store.RecordNonFatal(entry.Exc);
        }
    }

    private static void OnEngineMessage(string condition, string stackTrace, LogType type)
    {
        if (type == LogType.Exception)
        {
            Store.RecordFatal(condition, stackTrace);
        }
    }

    internal static void ResetForTests(QorCrashStore? store)
    {
        if (QorPlatform.Engine is { } engine)
        {
            engine.Log.MessageReceived -= OnEngineMessage;
        }

        _store = store;
    }
}
