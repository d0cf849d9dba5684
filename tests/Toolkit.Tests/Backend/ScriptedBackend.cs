using Qor.Services.Backend;

namespace Toolkit.Tests.Backend;

/// <summary>A dependency check the test answers by hand, from a worker thread as the real client may.</summary>
internal sealed class ScriptedBackend : IQorBackendSdk
{
    private TaskCompletionSource<EQorDependencyStatus> _pending = NewSource();

    public int Calls { get; private set; }

    public Task<EQorDependencyStatus> CheckAndFixDependenciesAsync()
    {
        Calls++;
        return _pending.Task;
    }

    public void Answer(EQorDependencyStatus status) => Finish(s => s.SetResult(status));

    public void Fail(Exception exc) => Finish(s => s.SetException(exc));

    private void Finish(Action<TaskCompletionSource<EQorDependencyStatus>> finish)
    {
        var source = _pending;
        _pending = NewSource();
        Task.Run(() => finish(source)).Wait();
    }

    // Continuations run inside Finish on the worker, so the hand-back to the main thread is posted before it returns.
    private static TaskCompletionSource<EQorDependencyStatus> NewSource() => new();
}
