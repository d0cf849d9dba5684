using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine.Core;
using Engine.Hosting;
using Game;
using Game.Shell;
using Qor.Services.Platform;
using Qor.Services.Prefs;

namespace Bench.Game;

/// <summary>
/// The game's whole start-up on the headless host, from the engine's creation to the first game frame, on a fresh
/// data folder with the documents already accepted and no web hosts set. The cold-start job runs each launch in a
/// new process, so its first iteration includes the start-up's JIT work, as a real launch does.
/// </summary>
[SimpleJob(RunStrategy.ColdStart, launchCount: 3, warmupCount: 0, iterationCount: 5)]
[BenchmarkCategory("Startup")]
public class StartupBench
{
    private string _dataDir = null!;

    [IterationSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "bench-startup-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataDir);
    }

    [IterationCleanup]
    public void Cleanup() => Directory.Delete(_dataDir, true);

    [Benchmark]
    public int ToFirstGameFrame()
    {
        var host = new HeadlessHost(new EngineOptions { DataFolder = _dataDir, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        host.SetScreen(540, 960);
        using var runtime = new QorRuntime(host.Engine).Enter();
        runtime.RegisterModule(GameModule.Assembly);
        QorDb.SetInt(QorDb.KEY_PRIVACY_ACCEPTED, 1);
        GameStartup? startup = null;
        host.Invoke(() => startup = GameScene.Build(host.Scene));
        while (!startup!.IsStartupDone)
        {
            if (startup.BugCatcher!.IsShown)
            {
                throw new InvalidOperationException("start-up failed: " + startup.BugCatcher.StackText);
            }

            host.Step();
        }

        host.Step();
        return host.Time.FrameCount;
    }
}
