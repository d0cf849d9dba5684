/*
 * Tests the frame-based waits of Frames: delays, conditions, cancellation, timeouts and the return
 * to the main thread. Start runs an async body inside the host and returns its task, then the test
 * steps the host by frames of 0.1 seconds and looks at the task. Waits complete only while the
 * host is being stepped, so a test that blocked on a task without stepping would hang.
 */
using Engine.Async;
using Engine.Tests.Support;

namespace Engine.Tests.Async;

public sealed class FramesTests : IDisposable
{
    private readonly TestHost _t = new(timeStep: 0.1f);
    private readonly List<string> _log = [];

    public void Dispose() => _t.Dispose();

    private Frames Frames => _t.Engine.Frames;

    private int Frame => _t.Engine.Time.FrameCount;

    /// <summary>
    /// Invoke runs the body before it returns, up to its first unfinished await, so the task is set
    /// by the time it is handed back. Running inside the host lets the body make frame waits and
    /// resume on the main thread.
    /// </summary>
    private Task Start(Func<Task> body)
    {
        Task? task = null;
        _t.Host.Invoke(() => task = body());
        return task!;
    }

    [Fact]
    public void Next_frame_and_yield_resume_on_the_main_thread_in_order()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var task = Start(async () =>
        {
            _log.Add("start" + Frame);
            await Frames.NextFrame();
            _log.Add("next" + Frame);
            await Frames.Yield();
            _log.Add("yield" + Frame);
            await Frames.Yield();
            _log.Add("yield" + Frame);
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
        });

        // Nothing past the first await may run before a step.
        Assert.Equal(["start0"], _log);
        _t.Host.Step(3);

        // A yield resumes at the next pump: the first one later in frame 1, the second in frame 2.
        Assert.Equal(["start0", "next1", "yield1", "yield2"], _log);
        Assert.True(task.IsCompletedSuccessfully);
    }

    [Fact]
    public void Scaled_delay_stands_still_at_time_scale_zero_while_unscaled_delay_goes_on()
    {
        _t.Engine.Time.TimeScale = 0f;
        var scaled = Start(() => Frames.Delay(0.5f));
        var unscaled = Start(() => Frames.DelayUnscaled(0.5f));

        // Four frames make 0.4 of the 0.5 seconds, and the fifth completes the unscaled delay. The
        // scaled one gains nothing at scale 0.
        _t.Host.Step(4);
        Assert.False(unscaled.IsCompleted);
        _t.Host.Step(1);
        Assert.True(unscaled.IsCompletedSuccessfully);

        _t.Host.Step(100);
        Assert.False(scaled.IsCompleted);

        _t.Engine.Time.TimeScale = 2f;
        // Each frame now counts 0.2 seconds: two give 0.4, the third 0.6. The hundred frames at
        // scale 0 must not have counted.
        _t.Host.Step(2);
        Assert.False(scaled.IsCompleted);
        _t.Host.Step(1);
        Assert.True(scaled.IsCompletedSuccessfully);
    }

    [Fact]
    public void Wait_until_and_wait_while_poll_once_per_frame_and_a_throwing_condition_faults_the_wait()
    {
        var polls = 0;
        var flag = false;
        var until = Start(() => Frames.WaitUntil(() =>
        {
            polls++;
            return flag;
        }));
        var whileTask = Start(() => Frames.WaitWhile(() => !flag));
        var broken = Start(() => Frames.WaitUntil(() => throw new InvalidOperationException("bad condition")));

        _t.Host.Step(3);
        // One poll per step and none when the wait is made; otherwise the count would be 4.
        Assert.Equal(3, polls);
        Assert.False(until.IsCompleted);
        Assert.False(whileTask.IsCompleted);

        flag = true;
        _t.Host.Step();
        Assert.True(until.IsCompletedSuccessfully);
        Assert.True(whileTask.IsCompletedSuccessfully);
        Assert.IsType<InvalidOperationException>(broken.Exception!.InnerException);
        // The wait whose condition threw must be dropped as well, or it would be polled again in
        // each frame.
        Assert.Equal(0, Frames.PendingCount);
    }

    [Fact]
    public void Cancelling_a_wait_cancels_its_task_and_drops_it()
    {
        using var cts = new CancellationTokenSource();
        var wait = Start(() => Frames.Delay(100f, cts.Token));
        _t.Host.Step();

        cts.Cancel();
        // The test gives the host one more step before it expects the cancelled wait to be gone.
        _t.Host.Step();

        Assert.True(wait.IsCanceled);
        Assert.Equal(0, Frames.PendingCount);
        // A token that is already cancelled yields a cancelled task at once, without a step.
        Assert.True(Start(() => Frames.NextFrame(cts.Token)).IsCanceled);
    }

    [Fact]
    public void Cancel_after_counts_scaled_game_time()
    {
        using var source = Frames.CancelAfter(0.3f);
        _t.Engine.Time.TimeScale = 0f;
        _t.Host.Step(10);
        Assert.False(source.IsCancellationRequested);

        _t.Engine.Time.TimeScale = 1f;
        // Counting begins only here, since the ten frames at scale 0 added nothing. The third
        // frame reaches the limit of 0.3.
        _t.Host.Step(2);
        Assert.False(source.IsCancellationRequested);
        _t.Host.Step(1);
        Assert.True(source.IsCancellationRequested);
    }

    [Fact]
    public void Cancel_after_cancels_a_waiting_task_that_observes_the_token()
    {
        var task = Start(async () =>
        {
            // Disposed only when the body ends, so the source stays alive for as long as the wait
            // observes its token.
            using var source = Frames.CancelAfter(0.2f);
            await Frames.WaitUntil(() => false, source.Token);
        });

        // Two frames use up the 0.2 seconds; the third leaves room for the wait to see the
        // cancellation.
        _t.Host.Step(3);

        Assert.True(task.IsCanceled);
    }

    [Fact]
    public async Task Timeout_throws_after_the_game_time_limit_and_passes_results_through_before_it()
    {
        var never = new TaskCompletionSource();
        var timedOut = Start(() => Frames.Timeout(never.Task, 0.5f));
        var inTime = new TaskCompletionSource<int>();
        Task<int>? passed = null;
        // Calls Invoke directly because Start returns a plain Task and would lose the result type.
        _t.Host.Invoke(() => passed = Frames.Timeout(inTime.Task, 0.5f));

        _t.Host.Step(2);
        inTime.SetResult(42);
        _t.Host.Step(2);
        // Four frames are 0.4 seconds, so the limit of 0.5 is not reached until the next step.
        Assert.False(timedOut.IsCompleted);
        _t.Host.Step(1);

        Assert.IsType<TimeoutException>(timedOut.Exception!.InnerException);
        Assert.True(passed!.IsCompletedSuccessfully);
        Assert.Equal(42, await passed);
    }

    [Fact]
    public void Timeout_of_a_failing_task_rethrows_its_failure()
    {
        // The failure comes long before the 5 seconds are over and must arrive as it is, not as a
        // TimeoutException.
        var failing = Start(() => Frames.Timeout(FailLater(), 5f));
        _t.Host.Step(3);

        Assert.Equal("late failure", failing.Exception!.InnerException!.Message);
    }

    [Fact]
    public void Continuations_of_work_finished_on_another_thread_come_back_to_the_main_thread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        var threads = new List<int>();
        var task = Start(async () =>
        {
            // The rest of this body resumes through the context captured on the main thread,
            // although the work ended on a pool thread.
            await Task.Run(() => Thread.Sleep(10));
            threads.Add(Environment.CurrentManagedThreadId);
            await Task.Run(async () =>
            {
                // The lambda runs on a pool thread with no such context to return to, so it has to
                // ask for the main thread itself.
                await Frames.SwitchToMainThread();
                threads.Add(Environment.CurrentManagedThreadId);
            });
        });

        // Headless frames take no wall time, so give the worker threads real time between frames.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Both returns to the main thread need further steps, so the loop keeps stepping; the
        // deadline turns a lost continuation into a failed test instead of a hang.
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            _t.Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString());
        Assert.Equal([mainThread, mainThread], threads);
    }

    [Fact]
    public void Frame_waits_refuse_to_be_made_off_the_main_thread()
    {
        // A thread of its own: a pool thread could be the very thread that built the host.
        Exception? failure = null;
        // Record.Exception catches the error on the worker, where an unhandled one would end the
        // process. The returned task is discarded, so only an exception thrown by the call itself
        // is seen, not one stored in the task.
        var worker = new Thread(() => failure = Record.Exception(() => { _ = Frames.NextFrame(); }));
        worker.Start();
        worker.Join();

        Assert.IsType<InvalidOperationException>(failure);
    }

    [Fact]
    public void Forget_logs_a_failure_as_an_exception_and_ignores_cancellation()
    {
        Frames.Forget(Start(async () =>
        {
            await Frames.NextFrame();
            throw new InvalidOperationException("fire and forget failed");
        }));
        Frames.Forget(Task.FromCanceled(new CancellationToken(true)));

        _t.Host.Step(2);

        // A single entry, made of the exception's type and message, also shows that the cancelled
        // task logged nothing.
        Assert.Equal(["System.InvalidOperationException: fire and forget failed"], _t.Exceptions);
    }

    private async Task FailLater()
    {
        // Waits a frame first, so the failure happens while the timeout is already watching the
        // task.
        await Frames.NextFrame();
        throw new InvalidOperationException("late failure");
    }
}
