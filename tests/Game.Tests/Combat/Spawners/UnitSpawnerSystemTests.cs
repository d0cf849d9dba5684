/*
 * Runs UnitSpawnerSystem with ProgressSystem, which fills the timer, and a log of the AddUnitCmd
 * requests that come out. No system here turns a request into a unit, so ChildrenAlive rises with
 * the spawner's own requests and falls through release events for units the tests make by hand.
 * ToFight has to be called before spawning can begin. Random numbers are scripted, which makes the
 * spawn positions predictable.
 */
using System.Numerics;
using Game.Combat;
using Game.Combat.Attack;
using Game.Combat.Spawners;
using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Configs.Providers;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Combat.Spawners;

/// <summary>Factories spawn on full timers during the fight up to their most living children and count their children's releases.</summary>
public sealed class UnitSpawnerSystemTests : IDisposable
{
    // The spawner's timer of 0.25 s is full after 2 frames; its child's request is read a frame after it is sent.
    private const float Dt = 0.125f;

    private readonly NfSignalLog<AddUnitCmd> _adds = new();
    private readonly MechanicsWorld _world;
    private readonly PlixEnt _spawner;

    public UnitSpawnerSystemTests()
    {
        _world = new MechanicsWorld(new UnitSpawnerSystem(), new ProgressSystem(), _adds);
        _world.Runtime.Random = new ScriptedRandom(Enumerable.Repeat(0.5f, 100));
        _spawner = _world.Create(new Vector3(1f, 2f, 0f), 0f, new ProgressCompPr { TargetTime = 0.25f }, new UnitSpawnerCompPr
        {
            SpawnOffsetMin = new Vector3(-1f, -2f, 0f),
            SpawnOffsetMax = new Vector3(1f, 0f, 0f),
            UnitType = ConfigUnit.EType.AMelee,
            MaxUnits = 2,
        });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Twelve frames hold several full timers, yet the maximum of 2 stops the requests. One release
    /// brings the count to 1, and four more frames suffice for the third request to be sent and
    /// read.
    /// </summary>
    [Fact]
    public void A_spawner_fills_up_to_its_most_children_and_spawns_again_after_a_death()
    {
        _world.ToFight();
        _world.Step(Dt, 12);
        Assert.Equal(2, _adds.Records.Count);
        Assert.Equal(2, Spawner.ChildrenAlive);

        Release(Child());
        _world.Step(Dt, 4);

        Assert.Equal(3, _adds.Records.Count);
        Assert.Equal(2, Spawner.ChildrenAlive);
    }

    [Fact]
    public void A_child_appears_in_the_spawn_box_around_the_spawner_with_the_spawner_as_parent()
    {
        // The first number picks x at the low end, 1 - 1 = 0, and the second picks y at the high
        // end, 2 + 0 = 2.
        _world.Runtime.Random = new ScriptedRandom([0f, 1f]);
        _world.ToFight();
        _world.Step(Dt, 4);

        var add = Assert.Single(_adds.Records);
        Assert.Equal(ConfigUnit.EType.AMelee, add.Type);
        Assert.Equal(new Vector3(0f, 2f, 0f), add.Position);
        Assert.Equal(_spawner, add.Parent);
    }

    /// <summary>
    /// The enemy has no parent, so its release must leave the count alone: 2 goes to 1 whichever of
    /// the two comes first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_wave_enemy_released_with_a_child_in_one_frame_counts_the_child_once(bool isChildFirst)
    {
        Spawner.ChildrenAlive = 2;
        var child = Child();
        var enemy = _world.Create(Vector3.Zero);
        _world.Add(enemy, new UnitComp { Type = ConfigUnit.EType.EMelee });

        Release(isChildFirst ? child : enemy);
        Release(isChildFirst ? enemy : child);
        _world.Step(Dt);

        Assert.Equal(1, Spawner.ChildrenAlive);
    }

    /// <summary>
    /// The maximum is 2. A count of 3 still spawns because the limit is tested by equality, not by
    /// order.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(2, false)]
    public void Only_equality_with_the_maximum_stops_spawning(int alive, bool isSpawning)
    {
        Spawner.ChildrenAlive = alive;
        _world.ToFight();

        _world.Step(Dt, 4);

        Assert.Equal(isSpawning, _adds.Records.Count == 1);
    }

    /// <summary>
    /// ToFight is not called. Two releases against one living child take the count from 1 to 0 and
    /// hold it there.
    /// </summary>
    [Fact]
    public void Outside_the_fight_nothing_spawns_but_releases_still_count_and_never_below_zero()
    {
        Spawner.ChildrenAlive = 1;
        Release(Child());
        Release(Child());

        _world.Step(Dt, 4);

        Assert.Empty(_adds.Records);
        Assert.Equal(0, Spawner.ChildrenAlive);
    }

    /// <summary>
    /// Returned by reference, so a test's write to ChildrenAlive lands in the component itself.
    /// </summary>
    private ref UnitSpawnerComp Spawner => ref _world.Get<UnitSpawnerComp>(_spawner);

    /// <summary>
    /// Links a new unit to the spawner through Parent without raising ChildrenAlive; tests that
    /// need a count set it themselves.
    /// </summary>
    private PlixEnt Child()
    {
        var child = _world.Create(Vector3.Zero);
        _world.Add(child, new UnitComp { Type = ConfigUnit.EType.AMelee, Parent = _spawner });
        return child;
    }

    private void Release(PlixEnt unit) => _world.Pools.GetSignalWrite<UnitReleasedEv>().Add().Set(unit);
}
