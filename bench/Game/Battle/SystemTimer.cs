using System.Diagnostics;
using System.Reflection;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Bench.Game.Battle;

/// <summary>
/// Puts a timing wrapper around every run system of a context's active group (by reflection: the framework keeps the
/// list to itself), so a harness can tell which systems take a frame's time and which allocate.
/// </summary>
internal sealed class SystemTimer
{
    private readonly List<Timed> _timed = [];

    public SystemTimer(PlixContextBase ctx)
    {
        const BindingFlags flags = BindingFlags.NonPublic | BindingFlags.Instance;
        var systems = typeof(PlixContextBase).GetField("_systems", flags)!.GetValue(ctx)!;
        var group = systems.GetType().GetField("_activeGroup", flags)!.GetValue(systems)!;
        var runSystems = (List<IPlixRunSystem>)group.GetType().GetField("_runSystems", flags)!.GetValue(group)!;
        var runs = (Action[])group.GetType().GetField("_runs", flags)!.GetValue(group)!;
        for (var i = 0; i < runSystems.Count; i++)
        {
            var timed = new Timed(runSystems[i]);
            _timed.Add(timed);
            runSystems[i] = timed;
            runs[i] = timed.Run;
        }
    }

    public void Reset()
    {
        foreach (var timed in _timed)
        {
            timed.Ticks = 0;
            timed.Bytes = 0;
        }
    }

    /// <summary>The systems by time spent, slowest first, in microseconds and bytes allocated per frame.</summary>
    public List<(string Name, double MicrosPerFrame, double BytesPerFrame)> Report(int frames)
    {
        var result = new List<(string, double, double)>();
        foreach (var timed in _timed)
        {
            result.Add((timed.Inner.GetType().Name, timed.Ticks * 1e6 / Stopwatch.Frequency / frames, timed.Bytes / (double)frames));
        }

        result.Sort((a, b) => b.Item2.CompareTo(a.Item2));
        return result;
    }

    private sealed class Timed(IPlixRunSystem inner) : IPlixRunSystem
    {
        public IPlixRunSystem Inner { get; } = inner;

        public long Ticks { get; set; }

        public long Bytes { get; set; }

        public void Run()
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            Inner.Run();
            Ticks += Stopwatch.GetTimestamp() - start;
            Bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        }
    }
}
