using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Web;
using Qor.Services.Logging;
using Qor.Services.Platform;
using Qor.Services.Prefs;
using Toolkit.Tests.Logging;

namespace Toolkit.Tests.Support;

/// <summary>
/// One test's world: a toolkit runtime of its own over a headless engine with a temp data folder, fresh in-memory
/// preferences, no endpoint hosts, the given clock, and a capture of every log entry.
/// </summary>
internal sealed class QorTestEnv : IDisposable
{
    private readonly LogCapture _log;

    public QorTestEnv(TimeProvider? clock = null)
    {
        DataDir = Path.Combine(Path.GetTempPath(), "qor-tests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataDir);
        Host = new HeadlessHost(new EngineOptions { DataFolder = DataDir, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        Host.Engine.Log.MessageReceived += (message, stack, type) =>
        {
            if (type is LogType.Error or LogType.Exception)
                EngineErrors.Add(message);
        };
        Runtime = new QorRuntime(Host.Engine, clock).Enter();
        Runtime.Prefs = Prefs;
        _log = new LogCapture(runtime: Runtime);
    }

    public HeadlessHost Host { get; }

    public QorRuntime Runtime { get; }

    /// <summary>Points an endpoint at a test server; must come before the engine's first web request.</summary>
    public void SetHost(string name, string baseUrl)
    {
        File.WriteAllText(Path.Combine(DataDir, WebHosts.FileName), "{\"hosts\": {\"" + name + "\": \"" + baseUrl + "\"}}");
    }

    public string DataDir { get; }

    public QorMemoryPrefsStore Prefs { get; } = new();

    public List<QorLogEntry> Entries => _log.Entries;

    /// <summary>Errors and exceptions that reached the engine log (failed fire-and-forget tasks among them).</summary>
    public List<string> EngineErrors { get; } = [];

    /// <summary>Starts async work on the main thread, as code inside a frame would.</summary>
    public Task<T> Run<T>(Func<Task<T>> work)
    {
        Task<T>? task = null;
        Host.Invoke(() => task = work());
        return task!;
    }

    public Task Run(Func<Task> work)
    {
        Task? task = null;
        Host.Invoke(() => task = work());
        return task!;
    }

    public void Invoke(Action action) => Host.Invoke(action);

    /// <summary>Calls into a service on the main thread's context, as frame code does, so its waits resume there.</summary>
    public T On<T>(Func<T> call)
    {
        T result = default!;
        Host.Invoke(() => result = call());
        return result;
    }

    /// <summary>Steps frames until the task ends; fails when it is still running after the frame budget.</summary>
    public T Complete<T>(Task<T> task, int maxFrames = 2000)
    {
        Complete((Task)task, maxFrames);
        return task.Result;
    }

    public void Complete(Task task, int maxFrames = 2000)
    {
        if (!Host.StepUntil(() => task.IsCompleted, maxFrames))
        {
            // File work finishes on pool threads; on a loaded machine it can outlast a burst of frames
            // that take no real time, so give it real time before calling the task stuck.
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (!task.IsCompleted && DateTime.UtcNow < deadline)
            {
                Thread.Sleep(1);
                Host.Step();
            }
        }

        Assert.True(task.IsCompleted, "the task did not end within " + maxFrames + " frames and 10 s");
        task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Steps frames with a little real time between them, so a local web server can answer; on a loaded
    /// machine the answer may need more than the frame budget, so the task also gets 15 s of real time.
    /// </summary>
    public T CompleteWithNetwork<T>(Task<T> task, int maxFrames = 2000)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        for (var i = 0; !task.IsCompleted && (i < maxFrames || DateTime.UtcNow < deadline); i++)
        {
            Host.Step();
            Thread.Sleep(2);
        }

        Assert.True(task.IsCompleted, "the task did not end within " + maxFrames + " frames and 15 s");
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Steps frames, with real time between them for file and network work, until the condition holds; like
    /// <see cref="CompleteWithNetwork{T}"/> it allows 15 s of real time beyond a frame budget spent too fast.
    /// </summary>
    public void StepUntil(Func<bool> condition, int maxFrames = 2000)
    {
        var deadline = DateTime.UtcNow.AddSeconds(15);
        for (var i = 0; !condition() && (i < maxFrames || DateTime.UtcNow < deadline); i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }

        Assert.True(condition(), "condition not reached within " + maxFrames + " frames and 15 s");
    }

    public bool HasLine(string tag, string msg) => Entries.Exists(e => e.Tag == tag && e.Msg == msg);

    public bool HasLine(EQorLogLvl lvl, string tag, string msg) => Entries.Exists(e => e.Lvl == lvl && e.Tag == tag && e.Msg == msg);

    public IEnumerable<string> Lines(string tag) => Entries.Where(e => e.Tag == tag).Select(e => e.Msg);

    public void Dispose()
    {
        Runtime.Dispose();
        try
        {
            Directory.Delete(DataDir, true);
        }
        catch (IOException)
        {
            // a file still open by a finished test's background work; the temp folder is cleaned by the OS
        }
    }
}
