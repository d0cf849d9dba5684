using Engine.Hosting;
using Qor.Services.Backend;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Toolkit.Tests.Backend;

/// <summary>A toolkit runtime of its own over a headless engine, a scripted backend and a crash store in a temp folder.</summary>
internal sealed class BackendFixture : IDisposable
{
    public BackendFixture()
    {
        Runtime = new QorRuntime(Host.Engine).Enter();
        Runtime.Prefs = new QorMemoryPrefsStore();
        Folder = Path.Combine(Path.GetTempPath(), "qor-crash-" + Guid.NewGuid().ToString("N"));
        Store = new QorCrashStore(Folder, maxFileBytes: 4096);
        Runtime.BackendSdk = Backend;
        Runtime.CrashStore = Store;
    }

    public HeadlessHost Host { get; } = new();

    public QorRuntime Runtime { get; }

    public ScriptedBackend Backend { get; } = new();

    public QorCrashStore Store { get; }

    public string Folder { get; }

    /// <summary>Starts <paramref name="start"/> on the main thread as frame code would.</summary>
    public Task<T> Run<T>(Func<Task<T>> start)
    {
        Task<T>? task = null;
        Host.Invoke(() => task = start());
        return task!;
    }

    public Task Run(Func<Task> start)
    {
        Task? task = null;
        Host.Invoke(() => task = start());
        return task!;
    }

    /// <summary>The result of a task that has already finished.</summary>
    public static T ResultOf<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully, task.Exception?.ToString() ?? "task not finished");
        return task.Result;
    }

    /// <summary>Steps frames until the task ends; a check answered on a worker may take a moment to post back.</summary>
    public void StepUntilDone(Task task)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!task.IsCompleted && DateTime.UtcNow < deadline)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(task.IsCompleted, "task did not finish");
    }

    public void Dispose()
    {
        Runtime.Dispose();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }
    }
}
