/*
 * Shows how static faces such as QorDb and QorLog find their runtime: the one entered in the
 * current flow, else the one started for the process, else an InvalidOperationException. An
 * entered runtime travels with the execution context across awaits, tasks and new threads. Tests
 * that need a flow without one therefore use RunWithoutFlow, which starts a thread that inherits
 * nothing.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;
using Toolkit.Tests.Logging;

namespace Toolkit.Tests.Platform;

/// <summary>Runtimes in one process: each flow of work sees only the runtime it entered.</summary>
public sealed class QorRuntimeTests
{
    [Fact]
    public async Task Two_runtimes_in_one_process_do_not_see_each_others_preferences_or_logs()
    {
        using var bothWrote = new Barrier(2);

        async Task<(string? Pref, List<string> Lines)> Use(string name)
        {
            // Each flow enters its own runtime; the barrier makes their writes interleave.
            var log = new LogCapture();
            // The rest may continue on another pool thread, so the runtime has to follow the flow
            // and not the thread.
            await Task.Yield();
            QorDb.SetStr("who", name);
            QorLog.RawInfo("t", name);
            // Neither flow reads before both have written the same key, so a shared store would
            // show the other's name. The time limit prevents an endless wait if one flow fails
            // early.
            bothWrote.SignalAndWait(TimeSpan.FromSeconds(10));
            await Task.Run(() => QorLog.RawWarn("t", name + " from the pool"));
            // Copied into a list before the capture is disposed.
            var seen = (QorDb.GetStr("who", null), log.Entries.Select(e => e.Msg).ToList());
            log.Dispose();
            return seen;
        }

        var first = Task.Run(() => Use("first"));
        var second = Task.Run(() => Use("second"));
        var results = await Task.WhenAll(first, second).WaitAsync(TimeSpan.FromSeconds(20));

        Assert.Equal("first", results[0].Pref);
        Assert.Equal(["first", "first from the pool"], results[0].Lines);
        Assert.Equal("second", results[1].Pref);
        Assert.Equal(["second", "second from the pool"], results[1].Lines);
    }

    [Fact]
    public void Without_a_runtime_the_static_faces_fail_clearly()
    {
        // The exception is caught inside the new thread, because one that escaped a thread would
        // end the process instead of reaching the assertion.
        var failure = RunWithoutFlow(() => Record.Exception(() => QorDb.GetInt("k", 0)));

        Assert.Equal("no toolkit runtime is running", Assert.IsType<InvalidOperationException>(failure).Message);
    }

    [Fact]
    public void An_ended_runtime_is_no_longer_the_current_one()
    {
        var runtime = new QorRuntime().Enter();
        Assert.Same(runtime, QorRuntime.Current);

        runtime.Dispose();

        Assert.Null(QorRuntime.CurrentOrNull);
    }

    [Fact]
    public void A_flow_that_entered_no_runtime_uses_the_process_runtime_and_only_one_can_start()
    {
        var host = new Engine.Hosting.HeadlessHost();
        using var process = QorRuntime.StartForProcess(host.Engine);
        process.Prefs = new QorMemoryPrefsStore();

        // This thread has no entered runtime, so the write lands in the process runtime's store,
        // which is read directly below.
        RunWithoutFlow(() => QorDb.SetInt("k", 3));

        Assert.Equal(3, process.Prefs.GetInt("k", 0));
        Assert.Throws<InvalidOperationException>(() => QorRuntime.StartForProcess(host.Engine));
        using (new QorRuntime().Enter())
        {
            Assert.Equal(0, QorDb.GetInt("k", 0)); // an entered runtime wins over the process's
        }
    }

    // Runs work on a thread that inherits nothing of the calling test's flow.
    private static T RunWithoutFlow<T>(Func<T> work)
    {
        T result = default!;
        // Start is what captures the context, so it has to happen inside this block. Join keeps
        // the method on the calling thread, where the suppression must also be undone.
        using (ExecutionContext.SuppressFlow())
        {
            var thread = new Thread(() => result = work());
            thread.Start();
            thread.Join();
        }

        return result;
    }

    /// <summary>
    /// The lambda returns a value, so it binds to the generic overload and does not call this one
    /// again.
    /// </summary>
    private static void RunWithoutFlow(Action work) => RunWithoutFlow(() =>
    {
        work();
        return 0;
    });
}
