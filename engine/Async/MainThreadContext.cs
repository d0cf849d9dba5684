namespace Engine.Async;

/// <summary>
/// Single-thread synchronization context pumped by the frame loop once per frame. Work posted from
/// any thread (await continuations, HTTP completions, logs) runs on the main thread at the next pump.
/// The main thread is the one that creates the context; it should be a dedicated thread, not a pool
/// thread, which could later run unrelated work under the same thread id.
/// </summary>
public sealed class MainThreadContext : SynchronizationContext
{
    private readonly object _gate = new();
    private readonly int _mainThreadId;
    private Queue<(SendOrPostCallback Callback, object? State)> _pending = new();
    private Queue<(SendOrPostCallback Callback, object? State)> _running = new();

    public MainThreadContext()
    {
        _mainThreadId = Environment.CurrentManagedThreadId;
    }

    public bool IsMainThread => Environment.CurrentManagedThreadId == _mainThreadId;

    /// <summary>Called for an exception that escapes posted work; the pump goes on with the next item.</summary>
    internal Action<Exception>? OnError { get; set; }

    public override void Post(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        lock (_gate)
        {
            _pending.Enqueue((d, state));
        }
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        ArgumentNullException.ThrowIfNull(d);
        if (IsMainThread)
        {
            d(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        Post(_ =>
        {
            try
            {
                d(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        }, null);
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("work sent to the main thread failed", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs the work posted before this call. Work posted while pumping waits for the next pump,
    /// so a continuation that keeps yielding cannot hold the frame forever.</summary>
    public void Pump()
    {
        lock (_gate)
        {
            (_pending, _running) = (_running, _pending);
        }

        while (_running.TryDequeue(out var item))
        {
            try
            {
                item.Callback(item.State);
            }
            catch (Exception e) when (OnError is not null)
            {
                OnError(e);
            }
        }
    }

    /// <summary>Runs <paramref name="action"/> with this context installed as the current one.</summary>
    public void Run(Action action)
    {
        var previous = Current;
        SetSynchronizationContext(this);
        try
        {
            action();
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }
}
