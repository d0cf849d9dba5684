/*
 * Sends unit commands into a CombatWorld running UnitsAddSystem and UnitsReleaseSystem, and checks
 * the events they answer with, the components and the views. A spawn request is a next-frame
 * signal and a release a same-frame one, so Spawn steps until the added event shows up, while one
 * step is enough after Release. A released unit rests in the pool with its entity alive, and
 * clearing the pool destroys resting and active units alike. The three logs keep the frame of each
 * event, which lets tests check order and timing.
 */
using System.Numerics;
using Game.Combat;
using Game.Combat.Units;
using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Combat.Units;

/// <summary>Units spawned from their pool and released back, frame by frame.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class UnitsSystemsTests : IDisposable
{
    private readonly CombatWorld.Log<UnitCreatedEv> _created = new();
    private readonly CombatWorld.Log<UnitAddedEv> _added = new();
    private readonly CombatWorld.Log<UnitReleasedEv> _released = new();
    private readonly CombatWorld _world;

    /// <summary>
    /// The logs come after both systems, so they read an event in the frame in which it was sent.
    /// </summary>
    public UnitsSystemsTests() =>
        _world = new CombatWorld(() => [new UnitsAddSystem(), new UnitsReleaseSystem(), _created, _added, _released], ctx => TestUnits.Install(ctx.Configs));

    private PlixEcs Ecs => _world.Plix.Ecs;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Two_spawns_of_one_type_with_an_empty_pool_make_two_entities_in_command_order_from_the_next_frame()
    {
        Add(ConfigUnit.EType.EMelee, new Vector3(1f, 2f, 0f));
        Add(ConfigUnit.EType.EMelee, new Vector3(3f, 4f, 0f));
        _world.Host.Step();
        Assert.Empty(_added.Seen);

        // Written between frames, the requests are read one frame later than a system's would be.
        _world.Host.Step();

        Assert.Equal(2, _added.Seen.Count);
        Assert.Equal(_added.Seen[0].Frame, _added.Seen[1].Frame);
        var ents = _added.Seen.Select(s => s.Signal.Ent).ToArray();
        // Both events must name the same entities in the same order, which is the order of the
        // requests.
        Assert.Equal(ents, _created.Seen.Select(s => s.Signal.Ent));
        Assert.NotEqual(ents[0], ents[1]);
        Assert.Equal(new Vector3(1f, 2f, 0f), Ecs.GetCompGetter<PositionComp>().Get(ents[0]).Pos.Value);
        Assert.Equal(new Vector3(3f, 4f, 0f), Ecs.GetCompGetter<PositionComp>().Get(ents[1]).Pos.Value);
        Assert.All(ents, e => Assert.True(Ecs.GetCompGetter<ActiveTagComp>().Has(e)));
        Assert.Equal(2, _world.Ctx.World.Units.All.Count);
        Assert.Equal(2, _world.Plix.Services.Get<UnitsService>().InstanceIdToUnitEnt.Count);

        // The transform sync of the game places the view; here the flag says it is due.
        Assert.True(Ecs.GetCompGetter<PositionComp>().Get(ents[0]).Pos.NeedSync);
        Assert.True(Unit(ents[0]).WorldUnit.Owner.ActiveSelf);
    }

    [Fact]
    public void A_released_unit_spawned_again_keeps_its_entity_and_multipliers_starts_full_and_has_a_parent_only_when_given()
    {
        var parent = Ecs.CreateEnt();
        var ent = Spawn(ConfigUnit.EType.ATank, parent);
        Assert.Equal(parent, Unit(ent).Parent);
        ref var hp = ref Ecs.GetCompGetter<HpComp>().Get(ent);
        // Changed before the release to tell two things apart afterwards: the multiplier of 1.5
        // must survive, while the current value of 1 must be refilled to MaxHp * 1.5.
        hp.Max.AddMult(0.5f);
        hp.Curr = 1f;

        Release(ent);
        StepUntil(() => _released.Seen.Count == 1);
        Assert.False(Unit(ent).WorldUnit.Owner.ActiveSelf);
        Assert.False(Ecs.GetCompGetter<ActiveTagComp>().Has(ent));

        var again = Spawn(ConfigUnit.EType.ATank, null);

        Assert.Equal(ent, again);
        // Still one creation event after two spawns: the second took the resting unit from the
        // pool.
        Assert.Single(_created.Seen);
        Assert.Equal(default, Unit(again).Parent);
        Assert.Equal(TestUnits.MaxHp * 1.5f, Ecs.GetCompGetter<HpComp>().Get(again).Curr);
        Assert.True(Unit(again).WorldUnit.Owner.ActiveSelf);
    }

    [Fact]
    public void A_unit_released_twice_in_one_frame_is_released_once_and_a_resting_one_not_again()
    {
        var ent = Spawn(ConfigUnit.EType.EGunner, null);

        Release(ent);
        Release(ent);
        _world.Host.Step();
        // The unit is already inactive by now, so this covers a release of a resting unit, unlike
        // the pair within one frame above.
        Release(ent);
        _world.Host.Step();

        Assert.Single(_released.Seen);
    }

    [Fact]
    public void Release_all_takes_allies_first_then_enemies_and_with_release_enemies_in_the_same_frame_each_once()
    {
        // Spawned before the ally, so finding the ally first in the log cannot be mere spawn
        // order.
        var enemy = Spawn(ConfigUnit.EType.EMelee, null);
        var ally = Spawn(ConfigUnit.EType.AMelee, null);
        var enemy2 = Spawn(ConfigUnit.EType.EBomber, null);

        _world.Plix.Pools.GetSignalWrite<ReleaseAllUnitsCmd>().Add();
        // Both commands cover the two enemies, yet three events are expected, not five.
        _world.Plix.Pools.GetSignalWrite<ReleaseEnemiesCmd>().Add();
        _world.Host.Step();

        Assert.Equal(3, _released.Seen.Count);
        Assert.Equal(ally, _released.Seen[0].Signal.Ent);
        // The order among the enemies is left open, hence the comparison as sets.
        Assert.Equal(new HashSet<PlixEnt> { enemy, enemy2 }, _released.Seen.Skip(1).Select(s => s.Signal.Ent).ToHashSet());
    }

    [Fact]
    public void Release_enemies_leaves_the_allies_in_play()
    {
        var enemy = Spawn(ConfigUnit.EType.ETank, null);
        var ally = Spawn(ConfigUnit.EType.AGunner, null);

        _world.Plix.Pools.GetSignalWrite<ReleaseEnemiesCmd>().Add();
        _world.Host.Step();

        Assert.Equal(enemy, Assert.Single(_released.Seen).Signal.Ent);
        Assert.True(Ecs.GetCompGetter<ActiveTagComp>().Has(ally));
    }

    [Fact]
    public void Clearing_the_pool_destroys_resting_and_active_units_silently_and_the_next_spawn_builds_anew()
    {
        var resting = Spawn(ConfigUnit.EType.EMelee, null);
        var active = Spawn(ConfigUnit.EType.EMelee, null);
        // Fetched while the entity is alive, since its component cannot be read after the pool is
        // cleared.
        var restingView = Unit(resting).WorldUnit;
        Release(resting);
        _world.Host.Step();
        // Drops the event of the ordinary release, so the empty check below speaks for the
        // clearing alone.
        _released.Seen.Clear();

        _world.Plix.Pools.GetSignalWrite<ClearUnitsPoolCmd>().Add();
        _world.Host.Step();

        Assert.False(Ecs.IsEntAlive(resting));
        Assert.False(Ecs.IsEntAlive(active));
        // Accepts a requested destruction too, because the object need not be gone by the end of
        // this frame.
        Assert.True(restingView.Owner.IsDestroyRequested || restingView.Owner.IsDestroyed);
        Assert.Empty(_released.Seen);
        Assert.Empty(_world.Plix.Services.Get<UnitsService>().InstanceIdToUnitEnt);
        Assert.Empty(_world.Ctx.World.Units.All);

        var fresh = Spawn(ConfigUnit.EType.EMelee, null);
        // Two creations from the start plus one now, so nothing was taken from the cleared pool.
        Assert.Equal(3, _created.Seen.Count);
        Assert.NotSame(restingView, Unit(fresh).WorldUnit);
    }

    [Fact]
    public void A_type_without_a_configuration_fails_with_the_missing_key()
    {
        _world.Ctx.Configs.Units.TypeToUnit.Remove(ConfigUnit.EType.ABomber);
        Add(ConfigUnit.EType.ABomber, Vector3.Zero);

        // The request is read in the second frame. The failure ends up in the world's log and does
        // not reach the test as an exception.
        _world.Host.Step(2);

        Assert.Contains(_world.Logs, l => l.Message.Contains("ABomber", StringComparison.Ordinal) && l.Type == Engine.Logging.LogType.Exception);
        Assert.Empty(_added.Seen);
    }

    private ref UnitComp Unit(PlixEnt ent) => ref Ecs.GetCompGetter<UnitComp>().Get(ent);

    private void Add(ConfigUnit.EType type, Vector3 pos, PlixEnt? parent = null) =>
        _world.Plix.Pools.GetNfSignalWrite<AddUnitCmd>().AddNf().Set(type, pos, parent);

    private void Release(PlixEnt ent) => _world.Plix.Pools.GetSignalWrite<ReleaseUnitCmd>().Add().Set(ent);

    /// <summary>
    /// Takes the count first and waits for it to grow, then returns the newest entry. That entry is
    /// the requested unit only if no other spawn is pending.
    /// </summary>
    private PlixEnt Spawn(ConfigUnit.EType type, PlixEnt? parent)
    {
        var count = _added.Seen.Count;
        Add(type, Vector3.Zero, parent);
        StepUntil(() => _added.Seen.Count > count);
        return _added.Seen[^1].Signal.Ent;
    }

    private void StepUntil(Func<bool> done) => _world.StepUntil(done, 10);
}
