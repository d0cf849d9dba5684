using System.Runtime.CompilerServices;

namespace Engine.Async;

/// <summary>Awaiting this resumes on the main thread: at once when already there (unless a yield is
/// forced), otherwise at the next pump of the frame loop.</summary>
public readonly struct MainThreadAwaitable(MainThreadContext context, bool alwaysYield)
{
    public Awaiter GetAwaiter() => new(context, alwaysYield);

    public readonly struct Awaiter(MainThreadContext context, bool alwaysYield) : ICriticalNotifyCompletion
    {
        public bool IsCompleted => !alwaysYield && context.IsMainThread && SynchronizationContext.Current == context;

        public void GetResult()
        {
        }

        public void OnCompleted(Action continuation) => context.Post(static c => ((Action)c!)(), continuation);

        public void UnsafeOnCompleted(Action continuation) => OnCompleted(continuation);
    }
}
