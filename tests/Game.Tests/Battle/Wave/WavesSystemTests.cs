/*
 * Tests WavesSystem with real unit adding and releasing, timed in frames of a fixed length. Each
 * test first sets the location's waves, then StartFight announces Fight and the host is stepped
 * until the logs hold the expected number of signals. The logs are never cleared, so counts in a
 * test that plays two waves are running totals. KillEnemies releases the enemies without damage,
 * leaving hp out of the picture. An empty second wave is often added just to keep the first from
 * being the last.
 */
using System.Numerics;
using Game.Battle.Buildings.Events;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Battle.Wave;
using Game.Battle.Wave.Events;
using Game.Combat.Units;
using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Shared.Coroutines;
using Game.Tests.Support;
using EUnit = Game.Configs.WaveDesc.UnitDesc.EUnit;

namespace Game.Tests.Battle.Wave;

/// <summary>One wave per Fight on the scaled game clock, with the real unit pool; enemies are killed by releasing them.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WavesSystemTests : IDisposable
{
    /// <summary>
    /// Seconds per frame before time scaling; the tests turn frame counts into game time with it.
    /// </summary>
    private const float Step = 0.1f;

    private readonly CombatWorld.NfLog<AddUnitCmd> _spawns = new();
    private readonly CombatWorld.Log<WaveStartedEv> _started = new();
    private readonly CombatWorld.NfLog<WaveEndedEv> _ended = new();
    private readonly CombatWorld.Log<UnitAddedEv> _added = new();
    private readonly CombatWorld _world;
    private readonly WaveService _waves;
    private readonly ConfigLoc _loc;

    public WavesSystemTests()
    {
        _world = new CombatWorld(
            () => [new UnitsAddSystem(), new UnitsReleaseSystem(), new WavesSystem(), _spawns, _started, _ended, _added],
            ctx => TestUnits.Install(ctx.Configs));
        _world.Host.TimeStep = Step;
        _world.Ctx.Configs.Waves.UnitSpawnDelay = 0.5f;
        _waves = _world.Plix.Services.Get<WaveService>();
        _loc = _world.Plix.Services.Get<LocService>().Loc;
        // Puts the wave service before its first wave; the step after it gets the reset signal out
        // of the way before a test begins.
        _waves.Reset(_world.Plix.Pools.GetSignalWrite<WavesResetEv>());
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Spawns_go_out_in_order_after_each_sub_wave_delay_and_spawn_delay_of_game_time(float timeScale)
    {
        // Waits count scaled time, so at x2 the same schedule takes about half the frames, and
        // each frame of lateness costs 0.2 s instead of 0.1 s.
        _world.Host.Time.TimeScale = timeScale;
        _loc.Waves = [Wave(SubWave(1f, (EUnit.Melee, 2), (EUnit.Gunner, 1)), SubWave(2f, (EUnit.Tank, 2)))];

        var start = StartFight();
        _world.StepUntil(() => _spawns.Seen.Count == 5);

        Assert.Equal(5, Assert.Single(_started.Seen).Signal.EnemiesCount);
        Assert.Equal(
            [ConfigUnit.EType.EMelee, ConfigUnit.EType.EMelee, ConfigUnit.EType.EGunner, ConfigUnit.EType.ETank, ConfigUnit.EType.ETank],
            _spawns.Seen.Select(s => s.Signal.Type));

        // The runner starts each wait in the frame after the step that asked for it and ends it on a frame: up to two frames a wait.
        float[] ideal = [1f, 1.5f, 2f, 4.5f, 5f];
        // Waits finished before each spawn, as lateness adds up over them. The first tank has five
        // behind it: two sub-wave delays and three spawn delays.
        int[] waitsBefore = [1, 2, 3, 5, 6];
        for (var i = 0; i < ideal.Length; i++)
        {
            // One frame is taken off because the log sees a spawn the frame after it was sent.
            var sentAt = (_spawns.Seen[i].Frame - 1 - start) * Step * timeScale;
            // For the first tank the window is 4.5 to 5.5 s at x1 and 4.5 to 6.5 s at x2, with
            // 0.001 for float rounding.
            Assert.InRange(sentAt, ideal[i] - 0.001f, ideal[i] + (waitsBefore[i] * 2 * Step * timeScale) + 0.001f);
        }

        var wave = _world.Ctx.World.WorldWave;
        Assert.All(_spawns.Seen, s =>
        {
            Assert.InRange(s.Signal.Position.X, wave.SpawnPos.Position.X - wave.RangeX, wave.SpawnPos.Position.X + wave.RangeX);
            Assert.InRange(s.Signal.Position.Y, wave.SpawnPos.Position.Y - wave.RangeY, wave.SpawnPos.Position.Y + wave.RangeY);
            Assert.Equal(0f, s.Signal.Position.Z);
            Assert.Null(s.Signal.Parent);
        });
    }

    [Fact]
    public void A_spawn_point_draws_x_first_then_y_across_the_whole_spawn_rectangle()
    {
        // Fractions are used up in pairs of x and y: 0, 1 gives the lowest x with the highest y,
        // and 1, 0 the opposite corner. Drawing y first would swap the two corners.
        _world.Runtime.Random = new ScriptedRandom(fractions: [0f, 1f, 1f, 0f]);
        _loc.Waves = [Wave(SubWave(0.1f, (EUnit.Melee, 2)))];

        StartFight();
        _world.StepUntil(() => _spawns.Seen.Count == 2);

        var wave = _world.Ctx.World.WorldWave;
        var center = wave.SpawnPos.Position;
        Assert.Equal(new Vector3(center.X - wave.RangeX, center.Y + wave.RangeY, 0f), _spawns.Seen[0].Signal.Position);
        Assert.Equal(new Vector3(center.X + wave.RangeX, center.Y - wave.RangeY, 0f), _spawns.Seen[1].Signal.Position);
    }

    [Fact]
    public void The_last_enemy_gone_after_the_spawning_ends_the_wave_and_the_last_wave_says_so()
    {
        _loc.Waves = [Wave(SubWave(0.2f, (EUnit.Melee, 2))), Wave(SubWave(0.2f, (EUnit.Bomber, 1)))];

        StartFight();
        _world.StepUntil(() => _added.Seen.Count == 2);
        // Ten frames are 1 s, past the 0.5 s wait after the last spawn. The wave must stay open
        // while its enemies live, even though the spawning is done.
        _world.Host.Step(10);
        Assert.Empty(_ended.Seen);
        KillEnemies();
        _world.StepUntil(() => _ended.Seen.Count == 1);
        Assert.False(_ended.Seen[0].Signal.IsLast);
        Assert.False(_waves.IsLastWavePassed);

        StartFight();
        // Two units came from the first wave, so the bomber makes the third.
        _world.StepUntil(() => _added.Seen.Count == 3);
        _world.Host.Step(10);
        KillEnemies();
        _world.StepUntil(() => _ended.Seen.Count == 2);

        Assert.True(_ended.Seen[1].Signal.IsLast);
        Assert.True(_waves.IsLastWavePassed);
        Assert.Equal(2, _waves.WaveNumber);
        // Further frames with no new Fight must not announce the end of the last wave a second
        // time.
        _world.Host.Step(20);
        Assert.Equal(2, _ended.Seen.Count);
    }

    [Fact]
    public void Enemies_all_gone_during_the_spawnings_last_wait_end_the_wave_when_the_wait_is_over()
    {
        // A long spawn delay widens the gap between the only spawn and the end of the spawning, so
        // the kill falls well inside it.
        _world.Ctx.Configs.Waves.UnitSpawnDelay = 1f;
        _loc.Waves = [Wave(SubWave(0.1f, (EUnit.Melee, 1))), Wave()];

        var start = StartFight();
        _world.StepUntil(() => _added.Seen.Count == 1);
        KillEnemies();
        _world.Host.Step(3);
        Assert.Empty(_ended.Seen);

        _world.StepUntil(() => _ended.Seen.Count == 1, 30);
        Assert.False(_ended.Seen[0].Signal.IsLast);
        // The wave cannot end before 0.1 s of sub-wave delay plus 1 s of spawn delay, hence 1.1 s;
        // the upper bound leaves five frames for the runner's lateness.
        Assert.InRange((_ended.Seen[0].Frame - start) * Step, 1.1f, 1.6f);
    }

    [Fact]
    public void Enemies_gone_between_sub_waves_do_not_end_the_wave()
    {
        // The board is empty for roughly 2.5 s between the melee's death and the gunner, so a
        // check of living enemies alone would end the wave too early.
        _loc.Waves = [Wave(SubWave(0.1f, (EUnit.Melee, 1)), SubWave(2f, (EUnit.Gunner, 1))), Wave()];

        StartFight();
        _world.StepUntil(() => _added.Seen.Count == 1);
        KillEnemies();
        _world.StepUntil(() => _added.Seen.Count == 2);
        Assert.Empty(_ended.Seen);

        _world.Host.Step(10);
        KillEnemies();
        _world.StepUntil(() => _ended.Seen.Count == 1);
    }

    [Fact]
    public void An_allied_unit_coming_and_going_changes_no_count()
    {
        _loc.Waves = [Wave(SubWave(0.1f, (EUnit.Melee, 1))), Wave()];
        StartFight();
        _world.StepUntil(() => _added.Seen.Count == 1);
        _world.Host.Step(10);

        // The allied unit arrives and leaves while one enemy still lives. If its release were
        // counted as an enemy's, the wave would end here.
        _world.Plix.Pools.GetNfSignalWrite<AddUnitCmd>().AddNf().Set(ConfigUnit.EType.AMelee, Vector3.Zero, null);
        _world.StepUntil(() => _added.Seen.Count == 2);
        _world.Plix.Pools.GetSignalWrite<ReleaseUnitCmd>().Add().Set(_added.Seen[1].Signal.Ent);
        _world.Host.Step(5);
        Assert.Empty(_ended.Seen);

        KillEnemies();
        _world.StepUntil(() => _ended.Seen.Count == 1);
    }

    [Fact]
    public void A_crash_of_the_main_building_stops_the_spawning_and_no_wave_end_follows()
    {
        _loc.Waves = [Wave(SubWave(0.1f, (EUnit.Melee, 4))), Wave()];
        StartFight();
        _world.StepUntil(() => _added.Seen.Count == 1);

        _world.Plix.Pools.GetSignalWrite<MainBuildingCrashedEv>().Add();
        KillEnemies();
        // Sixty frames are 6 s, far more than the three remaining units need at 0.5 s each, so a
        // single logged spawn proves the spawning stopped.
        _world.Host.Step(60);

        Assert.True(_waves.IsWaveFailed);
        Assert.Single(_spawns.Seen);
        Assert.Empty(_ended.Seen);
    }

    [Fact]
    public void A_location_reset_during_a_wave_stops_the_spawning()
    {
        _loc.Waves = [Wave(SubWave(0.1f, (EUnit.Melee, 4)))];
        StartFight();
        _world.StepUntil(() => _spawns.Seen.Count == 1);

        // Calls the service directly in the middle of the spawning; the index goes back to -1,
        // meaning no wave has begun.
        _waves.Reset(_world.Plix.Pools.GetSignalWrite<WavesResetEv>());
        _world.Host.Step(60);

        Assert.Single(_spawns.Seen);
        Assert.Equal(-1, _waves.WaveIdx);
        Assert.Empty(_ended.Seen);
    }

    [Fact]
    public void Fight_left_before_its_wave_ended_stops_the_spawning_and_the_next_fight_plays_the_next_wave()
    {
        _loc.Waves = [Wave(SubWave(0.1f, (EUnit.Melee, 4))), Wave(SubWave(0.1f, (EUnit.Tank, 1)))];
        StartFight();
        _world.StepUntil(() => _spawns.Seen.Count == 1);

        // Leaving Fight gives up the rest of the first wave. The tank in the next Fight shows that
        // the wave index moved on, and the log check that the old spawning run was no longer
        // active when the new one started.
        Announce(StatesService.EState.ToBuild);
        _world.Host.Step(30);
        Assert.Single(_spawns.Seen);

        StartFight();
        _world.StepUntil(() => _spawns.Seen.Count == 2);
        Assert.Equal(ConfigUnit.EType.ETank, _spawns.Seen[1].Signal.Type);
        Assert.DoesNotContain(_world.Logs, l => l.Message.Contains(CrExecutor.AlreadyRunningWarning, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three ways to have no enemies: no sub-waves at all, a sub-wave with no unit entries, and a
    /// unit entry with a count of zero.
    /// </summary>
    public static TheoryData<WaveDesc.SubWave[]> EmptyWaves => new()
    {
        Array.Empty<WaveDesc.SubWave>(),
        new[] { SubWave(0.5f) },
        new[] { SubWave(0.5f, (EUnit.Tank, 0)) },
    };

    [Theory]
    [MemberData(nameof(EmptyWaves))]
    public void A_wave_without_enemies_ends_once_its_delays_are_over(WaveDesc.SubWave[] subWaves)
    {
        _loc.Waves = [new WaveDesc { SubWaves = subWaves }, Wave()];

        StartFight();
        // No enemy's death can trigger the end here, so it has to come from the spawning itself
        // running out, after at most 0.5 s of delay.
        _world.StepUntil(() => _ended.Seen.Count == 1, 20);

        Assert.Equal(0, Assert.Single(_started.Seen).Signal.EnemiesCount);
        Assert.False(_ended.Seen[0].Signal.IsLast);
        Assert.Empty(_spawns.Seen);
    }

    [Fact]
    public void A_fight_beyond_the_configured_waves_is_logged_and_ends_the_location()
    {
        // With no waves configured, index 0 is already out of range; the wave still ends as the
        // last one, so the location is not left waiting in Fight.
        _loc.Waves = [];

        StartFight();
        _world.Host.Step(2);

        Assert.True(Assert.Single(_ended.Seen).Signal.IsLast);
        Assert.True(_waves.IsLastWavePassed);
        Assert.Contains(_world.Logs, l => l.Message.Contains("location has no wave 0", StringComparison.Ordinal));
    }

    private static WaveDesc Wave(params WaveDesc.SubWave[] subWaves) => new() { SubWaves = subWaves };

    /// <summary>
    /// Called with a delay alone, it gives an empty unit list, not null.
    /// </summary>
    private static WaveDesc.SubWave SubWave(float delay, params (EUnit Unit, int Count)[] units) =>
        new() { Delay = delay, Units = [.. units.Select(u => new WaveDesc.UnitDesc { Unit = u.Unit, Count = u.Count })] };

    /// <summary>Announces Fight; returns the frame the wave starts in.</summary>
    private int StartFight()
    {
        Announce(StatesService.EState.Fight);
        _world.Host.Step();
        return _world.Frame;
    }

    private void Announce(StatesService.EState state)
    {
        ref var ev = ref _world.Plix.Pools.GetSignalWrite<StateChangedEv>().Add();
        ev.State = state;
        ev.IsInit = false;
    }

    /// <summary>
    /// Only queues the command; the enemies leave when the host is next stepped.
    /// </summary>
    private void KillEnemies() => _world.Plix.Pools.GetSignalWrite<ReleaseEnemiesCmd>().Add();
}
