using System.Diagnostics;
using System.Globalization;

namespace Bench.Game.Battle;

/// <summary>
/// Reports that are not BenchmarkDotNet cases: where the big fight's frame goes, system by system (<c>profile</c>), how
/// much faster than real time whole locations are fought headless (<c>speed</c>), and whether a long run of repeating
/// fights keeps its pools and managed heap flat (<c>soak</c>), and a long warm run for profilers (<c>loop</c>).
/// </summary>
internal static class BattleHarness
{
    public static int Run(string mode) => mode switch
    {
        "profile" => Profile(BattleCrowd.Lane),
        "profile-strip" => Profile(BattleCrowd.SpawnStrip),
        "speed" => Speed(),
        "soak" => Soak(),
        "loop" => Loop(),
        _ => Usage(),
    };

    private static int Usage()
    {
        Console.Error.WriteLine("usage: --harness profile|profile-strip|speed|soak|loop");
        return 2;
    }

    private static int Profile(BattleCrowd crowd)
    {
        using var world = BattleScenario.BigFight(crowd);
        var timer = new SystemTimer(world.Ctx.Plix);
        const int frames = 3000;
        for (var i = 0; i < 300; i++)
        {
            world.Frame();
        }

        timer.Reset();
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < frames; i++)
        {
            world.Frame();
        }

        var elapsed = Stopwatch.GetElapsedTime(start);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        var report = timer.Report(frames);
        var systemsTotal = report.Sum(r => r.MicrosPerFrame);
        var (enemies, allies, projs, buildings) = world.Count();
        Console.WriteLine(F($"frame {elapsed.TotalMicroseconds / frames:F1} us (systems {systemsTotal:F1} us), allocated {allocated / (double)frames:F1} B/frame; {buildings} buildings, {enemies} enemies, {allies} allies, {projs} projectiles; {world.PoolCounts()}"));
        foreach (var (name, micros, bytes) in report.Take(25))
        {
            Console.WriteLine(F($"  {name,-40} {micros,8:F1} us  {micros * 100 / systemsTotal,5:F1}%  {bytes,7:F1} B"));
        }

        foreach (var (name, _, bytes) in report.Skip(25).Where(r => r.BytesPerFrame > 0))
        {
            Console.WriteLine(F($"  {name,-40} allocates {bytes:F1} B"));
        }

        return 0;
    }

    private static int Speed()
    {
        foreach (var timeStep in new[] { 1f / 60f, 1f / 30f, 1f / 10f })
        {
            for (var run = 0; run < 3; run++)
            {
                using var world = new BattleWorld(seed: 11 + run, timeStep);
                world.StartLoc();
                var frames = world.Host.Time.FrameCount;
                var start = Stopwatch.GetTimestamp();
                var startGame = world.Host.Time.ScaledTime;
                var result = world.FightLoc(BattleScenario.LocBuildings);
                var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
                var game = world.Host.Time.ScaledTime - startGame;
                frames = world.Host.Time.FrameCount - frames;
                Console.WriteLine(F($"step {timeStep:F3} s, run {run}: {result}; {game:F1} game s in {wall:F3} wall s = {game / wall:F0}x real time; {wall * 1e6 / frames:F1} us/frame"));
            }
        }

        // Warm figures from one host: seventy fights to warm up, twenty timed by the wall clock only, then ten with the
        // per-system wrappers for the split (the wrappers cost time of their own on every system). The runtime
        // recompiles a method in the background once it has run thirty times, so code that runs once a fight is
        // recompiled around the thirtieth: a warm-up of thirty timed that burst instead of the game.
        using var warm = new BattleWorld(seed: 11);
        FightTimes(warm, 70);
        var (warmGame, warmWall, warmFrames) = FightTimes(warm, 20);
        Console.WriteLine(F($"warm (1/60 s, 20 fights): {warmGame:F1} game s in {warmWall:F3} wall s = {warmGame / warmWall:F0}x real time; {warmWall * 1e6 / warmFrames:F1} us/frame"));
        var timer = new SystemTimer(warm.Ctx.Plix);
        var (_, timedWall, timedFrames) = FightTimes(warm, 10);
        var report = timer.Report(timedFrames);
        Console.WriteLine(F($"warm, timed: {timedWall * 1e6 / timedFrames:F1} us/frame, systems {report.Sum(r => r.MicrosPerFrame):F1} us over {report.Count} systems"));
        foreach (var (name, micros, _) in report.Take(8))
        {
            Console.WriteLine(F($"  {name,-40} {micros,8:F1} us"));
        }

        return 0;
    }

    /// <summary>Fights <paramref name="count"/> locations; game seconds, wall seconds (location starts included) and frames.</summary>
    private static (double Game, double Wall, int Frames) FightTimes(BattleWorld world, int count)
    {
        var frames = world.Host.Time.FrameCount;
        var game = world.Host.Time.ScaledTime;
        var start = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
        {
            world.StartLoc();
            world.FightLoc(BattleScenario.LocBuildings);
        }

        var wall = Stopwatch.GetElapsedTime(start).TotalSeconds;
        return (world.Host.Time.ScaledTime - game, wall, world.Host.Time.FrameCount - frames);
    }

    /// <summary>Four hundred warm fights and their figure only: long enough for a sampling profiler to see the warm frame.</summary>
    private static int Loop()
    {
        using var warm = new BattleWorld(seed: 11);
        FightTimes(warm, 60);
        var (g, w, f) = FightTimes(warm, 400);
        Console.WriteLine(F($"loop: {g / w:F0}x; {w * 1e6 / f:F2} us/frame"));
        return 0;
    }

    private static int Soak()
    {
        using var world = new BattleWorld(seed: 5);
        const double minutes = 30;
        var fights = 0;
        var start = Stopwatch.GetTimestamp();
        while (world.Host.Time.ScaledTime < minutes * 60)
        {
            world.StartLoc();
            var result = world.FightLoc(BattleScenario.LocBuildings);
            fights++;
            GC.Collect();
            GC.WaitForPendingFinalizers();
            GC.Collect();
            var pools = world.PoolCounts();
            Console.WriteLine(F($"fight {fights,3} at {world.Host.Time.ScaledTime / 60:F1} game min: {result}; heap {GC.GetTotalMemory(false) / 1024.0:F0} KiB; pools {pools}"));
        }

        Console.WriteLine(F($"{fights} fights, {world.Host.Time.ScaledTime / 60:F1} game minutes in {Stopwatch.GetElapsedTime(start).TotalSeconds:F1} wall s"));
        return 0;
    }

    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
