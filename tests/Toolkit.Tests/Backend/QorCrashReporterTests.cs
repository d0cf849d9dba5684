/*
 * Follows log entries from QorLog through a reserved link into the crash store.
 * ReserveCustomListeners creates links that queue entries, and QorCrashReporter.Init claims one
 * once the backend is available, which writes the queue to the store and lets later entries
 * follow. Tests therefore reserve first, then call InitReporter, then log and read the store back.
 * The rest covers custom keys, masking of secrets, the size limit and a store that cannot write.
 */
using Qor.Services.Backend;
using Qor.Services.Logging;

namespace Toolkit.Tests.Backend;

public sealed class QorCrashReporterTests : IDisposable
{
    private readonly BackendFixture _fx = new();

    public void Dispose() => _fx.Dispose();

    /// <summary>
    /// Runs Init to its end with the given check result. Init completes without a fault even when
    /// the backend is unavailable, so the assertion holds for each status used here, and tests must
    /// look at the store to see whether the link was claimed.
    /// </summary>
    private void InitReporter(EQorDependencyStatus status = EQorDependencyStatus.Available)
    {
        var init = _fx.Run(QorCrashReporter.Init);
        _fx.Backend.Answer(status);
        _fx.StepUntilDone(init);
        Assert.True(init.IsCompletedSuccessfully);
    }

    [Fact]
    public void Entries_since_the_reservation_reach_the_store_in_order()
    {
        QorLog.RawInfo("t", "before reservation");
        // Queueing starts here, so the entry above is lost to the store while "one" and "two" wait
        // for the reporter.
        QorLog.ReserveCustomListeners(1);
        QorLog.RawInfo("t", "one");
        QorLog.RawWarn("t", "two");

        InitReporter();
        QorLog.RawInfo("t", "three");

        var text = _fx.Store.ReadAll();
        Assert.DoesNotContain("before reservation", text);
        var one = text.IndexOf("log [t] one\n", StringComparison.Ordinal);
        var two = text.IndexOf("log [t] two\n", StringComparison.Ordinal);
        var three = text.IndexOf("log [t] three\n", StringComparison.Ordinal);
        // IndexOf gives -1 for a missing line, so the first comparison and the rising chain prove
        // both that all three are present and that they are in order.
        Assert.True(one >= 0 && one < two && two < three, text);
    }

    [Fact]
    public void An_error_without_exception_is_a_line_and_a_non_fatal_with_the_bracketed_message()
    {
        QorLog.ReserveCustomListeners(1);
        InitReporter();

        QorInternalLogger.Err(EQorLogTag.Saves, "disk full");

        var text = _fx.Store.ReadAll();
        Assert.Contains("log [qor-Saves] disk full\n", text);
        // With no exception to record, the reporter wraps the tag and message in a plain
        // System.Exception.
        Assert.Contains("non-fatal System.Exception: [qor-Saves] disk full", text);
    }

    [Fact]
    public void Uncaught_exceptions_are_recorded_as_fatal()
    {
        QorLog.ReserveCustomListeners(1);
        InitReporter();

        // Enters through the engine's log rather than QorLog, so the link between the two is
        // tested as well.
        _fx.Host.Engine.Log.Exception(new InvalidOperationException("escaped a callback"));

        Assert.Contains("fatal System.InvalidOperationException: escaped a callback", _fx.Store.ReadAll());
        Assert.True(_fx.Store.IsUncaughtReportedAsFatal);
    }

    [Fact]
    public void A_backend_that_is_not_ready_leaves_the_link_unclaimed_and_keys_unset()
    {
        QorLog.ReserveCustomListeners(1);
        InitReporter(EQorDependencyStatus.UnavailableOther);

        QorCrashReporter.AttachTesterFlag(true);
        QorLog.RawInfo("t", "x");

        Assert.Equal("", _fx.Store.ReadAll());
        Assert.Empty(_fx.Store.CustomKeys);
        // Links[1] is the reserved link. Still unclaimed, it keeps its entries queued instead of
        // dropping them.
        Assert.Equal(2, ((QorLogLinkCustom)_fx.Runtime.Log.Links[1]).DelayedCount); // the init error and "x"
    }

    [Fact]
    public void Custom_keys_are_set_once_ready_and_the_user_id_never_in_clear()
    {
        // Before Init this call sets no key, which is why it is repeated after InitReporter.
        QorCrashReporter.AttachTesterFlag(true);
        Assert.Empty(_fx.Store.CustomKeys);

        QorLog.ReserveCustomListeners(1);
        InitReporter();
        QorCrashReporter.AttachTesterFlag(true);
        QorCrashReporter.AttachAnlServiceId("user-1234-abcd");

        Assert.Equal("True", _fx.Store.CustomKeys["tester"]);
        Assert.Equal(QorCrashReporter.HashPrefix("user-1234-abcd"), _fx.Store.CustomKeys["anl_service_id"]);
        // Reads the file as well as CustomKeys, since the clear id must be absent from what
        // reaches the disk.
        var keysFile = File.ReadAllText(Path.Combine(_fx.Folder, QorCrashStore.KeysFileName));
        Assert.Contains("\"tester\":\"True\"", keysFile);
        Assert.DoesNotContain("user-1234-abcd", keysFile);
    }

    [Fact]
    public void A_registered_personal_value_never_reaches_a_log_or_the_store_in_clear()
    {
        const string advertId = "38400000-8cf0-11bd-b23e-10b96e40000d";
        // The value is registered before anything is logged, so each entry below passes through
        // the masking.
        QorLogSecrets.Add(advertId);
        // Two links are needed: InitReporter claims one and the listener attached below takes the
        // other. With none left, attaching throws.
        QorLog.ReserveCustomListeners(2);
        var seen = new List<QorLogEntry>();
        InitReporter();
        QorLog.AttachCustomListener(false, seen.Add);
        var console = new List<string>();
        _fx.Host.Engine.Log.MessageReceived += (condition, _, _) => console.Add(condition);

        QorInternalLogger.Info(EQorLogTag.AdvertId, "advertId retrieved: " + advertId);
        QorInternalLogger.Err(EQorLogTag.TesterDetector, "req failed for " + advertId);
        QorInternalLogger.Err(EQorLogTag.TesterDetector, new InvalidOperationException("bad id " + advertId));

        Assert.DoesNotContain(advertId, _fx.Store.ReadAll());
        Assert.Contains("advertId retrieved: ***", _fx.Store.ReadAll());
        // the entry's text is masked; a caller's exception object is left as it is, and every sink masks its text
        Assert.All(seen, e => Assert.DoesNotContain(advertId, e.Msg));
        Assert.All(seen, e => Assert.DoesNotContain(advertId, QorLogLinkConsole.FormatErrorLine(e)));
        Assert.All(console, line => Assert.DoesNotContain(advertId, line));
        // One console line for each of the three calls, which also proves that the check above did
        // not pass on an empty list.
        Assert.Equal(3, console.Count);
    }

    [Fact]
    public void The_store_stays_bounded()
    {
        QorLog.ReserveCustomListeners(1);
        InitReporter();

        for (var i = 0; i < 2000; i++)
        {
            QorLog.RawInfo("t", "line " + i + " " + new string('x', 40));
        }

        // FileInfo.Length throws for a missing file, so this line also requires that the log was
        // rotated at least once.
        var total = new FileInfo(_fx.Store.LogPath).Length + new FileInfo(_fx.Store.RotatedLogPath).Length;
        Assert.True(total <= 2 * _fx.Store.MaxFileBytes, total.ToString());
        // The newest line must survive, so the limit is kept by giving up older text.
        Assert.Contains("line 1999 ", _fx.Store.ReadAll());
    }

    [Fact]
    public void A_store_that_cannot_write_never_breaks_logging()
    {
        QorLog.ReserveCustomListeners(1);
        var blocked = Path.Combine(_fx.Folder, "blocked");
        Directory.CreateDirectory(_fx.Folder);
        File.WriteAllText(blocked, "a file where the folder should be");
        // A file occupies the path the store would use as its folder, so its writes fail. The
        // store is replaced before InitReporter, so that Init works with this one.
        QorCrashReporter.Store = new QorCrashStore(blocked);
        InitReporter();

        QorLog.RawErr("t", "still logs", null);
        QorCrashReporter.AttachTesterFlag(false);

        // Three writes fail: the error's log line, its non-fatal record and the custom key. Each
        // is counted and none is thrown to the caller.
        Assert.Equal(3, QorCrashReporter.Store.FailedWrites);
    }

    [Fact]
    public void A_store_that_is_not_enabled_writes_nothing()
    {
        var store = new QorCrashStore(_fx.Folder);
        store.Log("x");
        Assert.False(File.Exists(store.LogPath));
    }

    [Fact]
    public void Start_up_logging_leaves_a_link_for_the_qa_console()
    {
        var startup = new Startup.TestStartup();
        QorInternalLogger.Info(EQorLogTag.Startup, "before");
        var setup = _fx.Run(startup.RunSetupLogger);
        _fx.Backend.Answer(EQorDependencyStatus.Available);
        _fx.StepUntilDone(setup);

        Assert.True(setup.IsCompletedSuccessfully);
        Assert.Equal((EQorLogLvl.Info, EQorLogLvl.Info), (QorLog.Lvl, QorInternalLogger.Lvl));
        QorLog.RawInfo("t", "after");
        var console = new List<string>();
        QorLog.AttachCustomListener(true, e => console.Add(e.Msg)); // the QA console's logs tab
        // Only "after" arrives: "before" was logged ahead of the reservation made by the setup.
        Assert.Equal(["after"], console);
        Assert.Contains("log [t] after", _fx.Store.ReadAll());
        // The listener above took the last free link, so a second one has nothing to claim.
        Assert.Throws<Exception>(() => QorLog.AttachCustomListener(false, _ => { }));
    }
}
