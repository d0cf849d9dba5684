/*
 * Checks the custom links of QorLog: reserving them, claiming them with a listener, the buffer
 * they keep until claimed, and the thread a listener runs on. The constructor-time field enters a
 * QorRuntime, which the static QorLog calls then act on, and Dispose ends it after the test. A
 * test reserves before it attaches, because an attach claims a link that is already reserved and
 * throws once none is left. ManualContext plays the frame loop, so a test decides when posted
 * entries are delivered.
 */
using Qor.Services.Logging;
using Qor.Services.Platform;

namespace Toolkit.Tests.Logging;

public sealed class QorLogLinkTests : IDisposable
{
    private readonly QorRuntime _runtime = new QorRuntime().Enter();

    public void Dispose() => _runtime.Dispose();

    [Fact]
    public void Reserved_link_buffers_from_its_reservation_and_flushes_in_order_on_attach()
    {
        // No link is reserved yet, so nothing buffers this entry and the flushed list starts at
        // "one".
        QorLog.RawInfo("t", "before");
        QorLog.ReserveCustomListeners(1);
        QorLog.RawInfo("t", "one");
        QorLog.RawWarn("t", "two");
        var got = new List<string>();

        // The flush runs inside the attach call: both buffered entries are in the list by the time
        // it returns, oldest first.
        QorLog.AttachCustomListener(false, e => got.Add(e.Msg));
        Assert.Equal(["one", "two"], got);

        QorLog.RawInfo("t", "three");
        Assert.Equal(["one", "two", "three"], got);
    }

    [Fact]
    public void Claims_come_from_the_end_and_run_out()
    {
        QorLog.ReserveCustomListeners(2);
        // Index 0 holds a link that was there before the reservation, so the two reserved ones are
        // at 1 and 2.
        var links = _runtime.Log.Links;
        var first = (QorLogLinkCustom)links[1];
        var second = (QorLogLinkCustom)links[2];
        QorLog.RawInfo("t", "x");

        var gotA = new List<string>();
        QorLog.AttachCustomListener(false, e => gotA.Add(e.Msg));
        Assert.Equal(0, second.DelayedCount); // the first attach took the second link
        Assert.Equal(1, first.DelayedCount);

        // Each reserved link buffers its own copy of the history, so "x" is still waiting here
        // although the other link has already handed it out.
        var gotB = new List<string>();
        QorLog.AttachCustomListener(false, e => gotB.Add(e.Msg));
        Assert.Equal(["x"], gotA);
        Assert.Equal(["x"], gotB);

        var ex = Assert.Throws<Exception>(() => QorLog.AttachCustomListener(false, _ => { }));
        Assert.Equal("no reserved custom listeners", ex.Message);
    }

    [Fact]
    public void Unclaimed_link_keeps_a_bounded_buffer_of_the_latest_entries()
    {
        QorLog.ReserveCustomListeners(1);
        var link = (QorLogLinkCustom)_runtime.Log.Links[1];
        // The surplus of 250 pushes out the oldest entries, "0" to "249", so the flush starts at
        // "250" and ends at total - 1.
        var total = QorLogLinkCustom.MaxDelayedEntries + 250;
        for (var i = 0; i < total; i++)
        {
            QorLog.RawInfo("t", i.ToString());
        }

        Assert.Equal(QorLogLinkCustom.MaxDelayedEntries, link.DelayedCount);
        Assert.Equal(250, link.DroppedCount);
        var got = new List<string>();
        QorLog.AttachCustomListener(false, e => got.Add(e.Msg));
        Assert.Equal("250", got[0]);
        Assert.Equal((total - 1).ToString(), got[^1]);
    }

    [Fact]
    public void A_throwing_flush_keeps_the_buffer()
    {
        QorLog.ReserveCustomListeners(1);
        QorLog.RawInfo("t", "x");
        var link = (QorLogLinkCustom)_runtime.Log.Links[1];

        // The listener fails on the only buffered entry. Set lets the exception out and must not
        // clear the buffer first, or the entry would be lost to a later listener.
        Assert.Throws<InvalidOperationException>(() => link.Set(false, _ => throw new InvalidOperationException()));

        Assert.Equal(1, link.DelayedCount);
    }

    [Fact]
    public void A_throwing_listener_reaches_the_caller_and_stops_later_links()
    {
        QorLog.ReserveCustomListeners(2);
        var got = new List<string>();
        QorLog.AttachCustomListener(false, _ => throw new InvalidOperationException("cb")); // second link
        QorLog.AttachCustomListener(false, e => got.Add(e.Msg)); // first link

        // Entries visit links in list order while claims run from the end, so the throwing
        // listener sits last and the collecting one has already run when the exception stops the
        // walk.
        Assert.Throws<InvalidOperationException>(() => QorLog.RawInfo("t", "x"));
        Assert.Equal(["x"], got); // the first link stood before the throwing one
    }

    [Fact]
    public void Main_thread_forced_link_delivers_worker_entries_at_the_next_pump()
    {
        var context = new ManualContext();
        var previous = SynchronizationContext.Current;
        // The context is current while the link is reserved and attached, and it is what the
        // worker's entry is later posted to. The finally block puts the old one back so that the
        // test thread does not keep it.
        SynchronizationContext.SetSynchronizationContext(context);
        try
        {
            QorLog.ReserveCustomListeners(1);
            var mainThread = Environment.CurrentManagedThreadId;
            var got = new List<(string Msg, int Thread)>();
            QorLog.AttachCustomListener(true, e => got.Add((e.Msg, Environment.CurrentManagedThreadId)));

            // Logged on the main thread, a forced link delivers at once, without waiting for a
            // pump.
            QorLog.RawInfo("t", "main");
            Assert.Equal([("main", mainThread)], got);

            // A new thread inherits the execution context, so QorLog finds the same runtime there.
            var worker = new Thread(() => QorLog.RawInfo("t", "worker"));
            worker.Start();
            worker.Join();
            Assert.Single(got); // not before the frame loop's next step

            context.Pump();
            Assert.Equal(("worker", mainThread), got[1]);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    [Fact]
    public void Forced_link_attached_outside_a_frame_posts_to_the_engine_main_thread()
    {
        var host = new Engine.Hosting.HeadlessHost();
        // This runtime takes the place of the one from the field until the block ends, and it is
        // tied to the host's engine, whose Step runs the posted entry.
        using (new QorRuntime(host.Engine).Enter())
        {
            QorLog.ReserveCustomListeners(1);
            var got = new List<int>();
            QorLog.AttachCustomListener(true, _ => got.Add(Environment.CurrentManagedThreadId));

            var worker = new Thread(() => QorLog.RawInfo("t", "worker"));
            worker.Start();
            worker.Join();
            Assert.Empty(got);

            host.Step();
            Assert.Equal([Environment.CurrentManagedThreadId], got);
        }
    }

    [Fact]
    public void Unforced_link_delivers_on_the_logging_thread()
    {
        QorLog.ReserveCustomListeners(1);
        var threads = new List<int>();
        QorLog.AttachCustomListener(false, _ => threads.Add(Environment.CurrentManagedThreadId));
        var workerId = 0;

        var worker = new Thread(() =>
        {
            workerId = Environment.CurrentManagedThreadId;
            QorLog.RawInfo("t", "w");
        });
        worker.Start();
        worker.Join();

        // Compared after Join, when the worker has written its id and the listener has run.
        Assert.Equal([workerId], threads);
    }

    [Fact]
    public void Logging_from_many_threads_while_links_are_reserved_loses_nothing()
    {
        QorLog.ReserveCustomListeners(1);
        var count = 0;
        // An unforced listener runs on the four logging threads at once, so the count needs an
        // interlocked step.
        QorLog.AttachCustomListener(false, _ => Interlocked.Increment(ref count));

        var workers = Enumerable.Range(0, 4).Select(_ => new Thread(() =>
        {
            for (var i = 0; i < 500; i++)
            {
                QorLog.RawInfo("t", "m");
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        for (var i = 0; i < 50; i++)
        {
            QorLog.ReserveCustomListeners(1);
        }

        workers.ForEach(w => w.Join());

        // Four workers with 500 entries each give 2000; the links are the initial one, the claimed
        // one and the 50 added during logging, 52 in all.
        Assert.Equal(2000, count);
        Assert.Equal(52, _runtime.Log.Links.Count);
    }

    /// <summary>A main-thread context that runs posted work only when pumped, like the frame loop.</summary>
    private sealed class ManualContext : SynchronizationContext
    {
        /// <summary>
        /// Locked on each access, since workers post while the test thread pumps.
        /// </summary>
        private readonly Queue<(SendOrPostCallback Cb, object? State)> _posted = new();

        public override void Post(SendOrPostCallback d, object? state)
        {
            lock (_posted)
            {
                _posted.Enqueue((d, state));
            }
        }

        public void Pump()
        {
            while (true)
            {
                (SendOrPostCallback Cb, object? State) item;
                lock (_posted)
                {
                    if (!_posted.TryDequeue(out item))
                    {
                        return;
                    }
                }

                // Run outside the lock so that other threads can post meanwhile. Work posted by
                // the callback itself is picked up by a later turn of this loop, which ends only
                // on an empty queue.
                item.Cb(item.State);
            }
        }
    }
}
