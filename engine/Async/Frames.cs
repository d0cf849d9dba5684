using Engine.Core;
using Engine.Logging;
using Engine.Timing;

namespace Engine.Async;

/// <summary>
/// Awaitable waits driven by the frame clock, resumed on the main thread. Game-time waits count
/// summed frame deltas, never the wall clock, so they stand still while the time scale is 0.
/// Waits made during a frame's update are first checked at that frame's async step.
/// </summary>
public sealed class Frames
{
    private readonly EngineLoop _engine;
    private readonly List<FrameWait> _waits = [];

    internal Frames(EngineLoop engine)
    {
        _engine = engine;
    }

    /// <summary>Completes in a later frame than the current one.</summary>
    public Task NextFrame(CancellationToken cancellation = default) =>
        Add(new FrameWait(FrameWaitKind.NextFrame) { Frame = _engine.Time.FrameCount }, cancellation);

    /// <summary>Resumes at the next pump of the main thread, at the latest in the next frame.</summary>
    public MainThreadAwaitable Yield() => new(_engine.MainThread, alwaysYield: true);

    /// <summary>Continues on the main thread; from another thread the rest runs at the next pump.</summary>
    public MainThreadAwaitable SwitchToMainThread() => new(_engine.MainThread, alwaysYield: false);

    /// <summary>Waits <paramref name="seconds"/> of scaled game time.</summary>
    public Task Delay(float seconds, CancellationToken cancellation = default) =>
        Add(new FrameWait(FrameWaitKind.ScaledDelay) { Deadline = _engine.Time.ScaledTime + CheckSeconds(seconds) }, cancellation);

    /// <summary>Waits <paramref name="seconds"/> of unscaled frame time.</summary>
    public Task DelayUnscaled(float seconds, CancellationToken cancellation = default) =>
        Add(new FrameWait(FrameWaitKind.UnscaledDelay) { Deadline = _engine.Time.UnscaledTime + CheckSeconds(seconds) }, cancellation);

    /// <summary>Completes once <paramref name="condition"/> holds, checked once per frame; faults if it throws.</summary>
    public Task WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        Add(new FrameWait(FrameWaitKind.Until) { Condition = condition ?? throw new ArgumentNullException(nameof(condition)) }, cancellation);

    /// <summary>Completes once <paramref name="condition"/> no longer holds, checked once per frame.</summary>
    public Task WaitWhile(Func<bool> condition, CancellationToken cancellation = default) =>
        Add(new FrameWait(FrameWaitKind.While) { Condition = condition ?? throw new ArgumentNullException(nameof(condition)) }, cancellation);

    /// <summary>A source cancelled after <paramref name="seconds"/> of scaled game time.</summary>
    public CancellationTokenSource CancelAfter(float seconds)
    {
        ThrowIfNotMainThread();
        var source = new CancellationTokenSource();
        _waits.Add(new FrameWait(FrameWaitKind.CancelAfter) { Deadline = _engine.Time.ScaledTime + CheckSeconds(seconds), ToCancel = source });
        return source;
    }

    /// <summary>Awaits <paramref name="task"/>, but throws <see cref="TimeoutException"/> when it has not
    /// finished within <paramref name="seconds"/> of scaled game time. The task itself is not stopped.</summary>
    public async Task Timeout(Task task, float seconds, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(task);
        if (!task.IsCompleted)
        {
            using var stopDelay = CancellationTokenSource.CreateLinkedTokenSource(cancellation);
            var delay = Delay(seconds, stopDelay.Token);
            var first = await Task.WhenAny(task, delay).ConfigureAwait(true);
            stopDelay.Cancel();
            if (first != task)
            {
                cancellation.ThrowIfCancellationRequested();
                Observe(task);
                throw new TimeoutException($"timed out after {seconds} s of game time");
            }
        }

        await task.ConfigureAwait(true);
    }

    /// <summary>As <see cref="Timeout(Task, float, CancellationToken)"/>, with a result.</summary>
    public async Task<T> Timeout<T>(Task<T> task, float seconds, CancellationToken cancellation = default)
    {
        await Timeout((Task)task, seconds, cancellation).ConfigureAwait(true);
        return await task.ConfigureAwait(true);
    }

    /// <summary>Lets a task run on its own; a failure reaches the engine log as an exception.
    /// Cancellation is not a failure.</summary>
    public void Forget(Task task)
    {
        ArgumentNullException.ThrowIfNull(task);
        task.ContinueWith(
            static (t, state) =>
            {
                foreach (var e in t.Exception!.InnerExceptions)
                {
                    ((EngineLog)state!).Exception(e);
                }
            },
            _engine.Log,
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Number of waits not yet completed.</summary>
    public int PendingCount => _waits.Count;

    internal void RunFrame()
    {
        var time = _engine.Time;

        // Waits added while stepping are checked from the next frame on.
        var count = _waits.Count;
        for (var i = 0; i < count; i++)
        {
            var wait = _waits[i];
            if (!wait.IsDone && IsReady(wait, time))
            {
                Complete(wait);
            }
        }

        _waits.RemoveAll(static w => w.IsDone);
    }

    // A task given up on may still fail later; that failure is not news, so it is observed quietly.
    private static void Observe(Task task) =>
        task.ContinueWith(static t => _ = t.Exception, CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);

    private void ThrowIfNotMainThread()
    {
        if (!_engine.MainThread.IsMainThread)
        {
            throw new InvalidOperationException("frame waits must be made on the main thread; switch to it first");
        }
    }

    private static float CheckSeconds(float seconds) =>
        float.IsNaN(seconds) ? throw new ArgumentOutOfRangeException(nameof(seconds), "seconds is NaN") : Math.Max(0f, seconds);

    private bool IsReady(FrameWait wait, Time time)
    {
        try
        {
            return wait.Kind switch
            {
                FrameWaitKind.NextFrame => time.FrameCount > wait.Frame,
                FrameWaitKind.ScaledDelay or FrameWaitKind.CancelAfter => time.ScaledTime >= wait.Deadline - Time.Tolerance,
                FrameWaitKind.UnscaledDelay => time.UnscaledTime >= wait.Deadline - Time.Tolerance,
                FrameWaitKind.Until => wait.Condition!(),
                FrameWaitKind.While => !wait.Condition!(),
                _ => true,
            };
        }
        catch (Exception e)
        {
            wait.Registration.Dispose();
            wait.Completion.TrySetException(e);
            return false;
        }
    }

    private void Complete(FrameWait wait)
    {
        wait.Registration.Dispose();
        if (wait.ToCancel is { } source)
        {
            try
            {
                source.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // The owner disposed the source early: nothing left to cancel.
            }
            catch (AggregateException e)
            {
                foreach (var inner in e.InnerExceptions)
                {
                    _engine.Log.Exception(inner);
                }
            }
        }

        wait.Completion.TrySetResult();
    }

    private Task Add(FrameWait wait, CancellationToken cancellation)
    {
        ThrowIfNotMainThread();
        if (cancellation.IsCancellationRequested)
        {
            return Task.FromCanceled(cancellation);
        }

        if (cancellation.CanBeCanceled)
        {
            wait.Registration = cancellation.Register(
                static state =>
                {
                    var (w, token) = ((FrameWait, CancellationToken))state!;
                    w.Completion.TrySetCanceled(token);
                },
                (wait, cancellation));
        }

        _waits.Add(wait);
        return wait.Completion.Task;
    }
}
