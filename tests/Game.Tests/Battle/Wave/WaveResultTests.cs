/*
 * Fights a one-wave location with the real unit, hp, wave, fight state and result systems
 * together, and checks which result event comes out. The constructor shortens the delays, installs
 * the wave, resets the wave service and steps once, so each test starts with the setup signals
 * behind it. StartFight then announces Fight, and log systems in the same world record spawns,
 * additions, results and state change requests for the asserts.
 */
using Game.Battle.Buildings.Events;
using Game.Battle.Hud;
using Game.Battle.Hud.Events;
using Game.Battle.Loc;
using Game.Battle.Loc.Events;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Battle.Wave;
using Game.Battle.Wave.Events;
using Game.Combat;
using Game.Combat.Hp;
using Game.Combat.Hp.Commands;
using Game.Combat.Units;
using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Entities;
using EUnit = Game.Configs.WaveDesc.UnitDesc.EUnit;

namespace Game.Tests.Battle.Wave;

/// <summary>A location's last wave fought to its end through damage wins it; a crash of the main building loses it mid-wave.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class WaveResultTests : IDisposable
{
    private readonly CombatWorld.Log<LocWinEv> _wins = new();
    private readonly CombatWorld.Log<LocLoseEv> _losses = new();
    private readonly CombatWorld.Log<UnitAddedEv> _added = new();
    private readonly CombatWorld.NfLog<AddUnitCmd> _spawns = new();
    private readonly CombatWorld.NfLog<ChangeStateCmd> _changes = new();
    private readonly CombatWorld _world;
    private readonly PlixFilter<EnemyTagComp, ActiveTagComp> _enemies;

    public WaveResultTests()
    {
        _world = new CombatWorld(
            () =>
            [
                new UnitsAddSystem(), new UnitsReleaseSystem(), new HpSystem(), new WavesSystem(), new FightStateSystem(),
                new LocResultSystem(), _wins, _losses, _added, _spawns, _changes,
            ],
            ctx => TestUnits.Install(ctx.Configs));
        // At 0.1 s a frame and x1 speed, the first spawn is due after 0.2 s and the others follow
        // 0.3 s apart.
        _world.Host.TimeStep = 0.1f;
        _world.Ctx.Configs.Waves.UnitSpawnDelay = 0.3f;
        _world.Plix.Services.Get<LocService>().Loc.Waves =
        [
            new WaveDesc { SubWaves = [new WaveDesc.SubWave { Delay = 0.2f, Units = [new WaveDesc.UnitDesc { Unit = EUnit.Melee, Count = 3 }] }] },
        ];
        // Resets after the waves are replaced, so the service starts before the first wave of the
        // new list.
        _world.Plix.Services.Get<WaveService>().Reset(_world.Plix.Pools.GetSignalWrite<WavesResetEv>());

        // The battle feature's first start chooses x1; entering Fight runs the clock at it.
        _world.Plix.Services.Get<BattleService>().SetFightTimeScale(1f, _world.Plix.Pools.GetSignalWrite<FightTimeScaleChangedEv>());
        _enemies = _world.Plix.Ecs.GetFilter<PlixFilter<EnemyTagComp, ActiveTagComp>>();
        _world.Host.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_last_wave_killed_by_damage_wins_the_location_and_takes_every_unit_off_the_board()
    {
        StartFight();
        _world.StepUntil(() => _added.Seen.Count == 3);
        // Five frames are 0.5 s, longer than the 0.3 s wait that follows the last spawn, so the
        // spawning is over before the enemies die.
        _world.Host.Step(5);

        foreach (var ent in _enemies)
        {
            // A full MaxHp of damage kills an enemy in one hit, so the wave ends through HpSystem
            // and not through a direct release.
            _world.Plix.Pools.GetSignalWrite<DealDmgCmd>().Add().Set(ent, TestUnits.MaxHp);
        }

        _world.StepUntil(() => _wins.Seen.Count == 1, 5);
        _world.Host.Step(5);

        Assert.True(_world.Plix.Services.Get<WaveService>().IsLastWavePassed);
        Assert.Empty(_losses.Seen);
        Assert.True(_enemies.IsEmpty);

        // The location result takes over: the state cycle stays at Fight.
        Assert.Empty(_changes.Seen);
    }

    [Fact]
    public void A_crash_of_the_main_building_mid_wave_loses_stops_the_spawning_and_takes_the_enemies_off()
    {
        StartFight();
        _world.StepUntil(() => _added.Seen.Count == 1);

        _world.Plix.Pools.GetSignalWrite<MainBuildingCrashedEv>().Add();
        // Thirty frames are 3 s, while the two units still to come would need about 0.6 s; a
        // spawner left running would show up in the spawn log.
        _world.Host.Step(30);

        Assert.Single(_losses.Seen);
        Assert.Empty(_wins.Seen);
        Assert.True(_enemies.IsEmpty);
        Assert.Single(_spawns.Seen);
    }

    private void StartFight()
    {
        // Announces Fight without moving StatesService, which is enough for the systems that read
        // the event.
        _world.Plix.Pools.GetSignalWrite<StateChangedEv>().Add().State = StatesService.EState.Fight;
        _world.Host.Step();
    }
}
