namespace Engine.Async;

/// <summary>One pending frame-driven wait: what it waits for and the task it completes.</summary>
internal sealed class FrameWait
{
    public FrameWait(FrameWaitKind kind)
    {
        Kind = kind;
        // Continuations run inline at the async step, on the main thread, so a wait that ends in frame N
        // resumes its awaiter in frame N on every run rather than whenever a pool thread gets to it.
        Completion = new TaskCompletionSource();
    }

    public FrameWaitKind Kind { get; }

    public TaskCompletionSource Completion { get; }

    public int Frame { get; init; }

    public double Deadline { get; init; }

    public Func<bool>? Condition { get; init; }

    public CancellationTokenSource? ToCancel { get; init; }

    public CancellationTokenRegistration Registration { get; set; }

    public bool IsDone => Completion.Task.IsCompleted || (ToCancel is not null && ToCancel.IsCancellationRequested);
}
