/*
 * Runs the hit point and regeneration systems in a small combat world, with logs that record the
 * signals passing through. Tests write damage and heal commands or add a regeneration component,
 * step the host, and compare the recorded signals and the remaining hit points. Regeneration does
 * not change hit points itself: it sends heal commands, which the hit point system applies.
 */
using Game.Battle;
using Game.Battle.Buildings.Commands;
using Game.Combat;
using Game.Combat.Hp;
using Game.Combat.Hp.Commands;
using Game.Combat.Hp.Events;
using Game.Combat.Units.Commands;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Combat.Hp;

/// <summary>Damage and heals of one frame applied in one place, damage first; regeneration ticks on game time.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HpSystemsTests : IDisposable
{
    /// <summary>
    /// The logs keep what they saw over several steps, with the frame of each signal, so a test can
    /// check when something happened as well as how often.
    /// </summary>
    private readonly CombatWorld.Log<DmgDealtEv> _dmgDealt = new();
    private readonly CombatWorld.Log<HealedEv> _healed = new();
    private readonly CombatWorld.Log<HealCmd> _heals = new();
    private readonly CombatWorld.Log<ReleaseUnitCmd> _releases = new();
    private readonly CombatWorld.Log<CrashBuildingCmd> _crashes = new();
    private readonly CombatWorld _world;

    /// <summary>
    /// The world gets the same log instances that the fields hold; otherwise the tests would read
    /// logs that nothing fills.
    /// </summary>
    public HpSystemsTests() =>
        _world = new CombatWorld(() => [new HpSystem(), new HpRegenSystem(), _dmgDealt, _healed, _heals, _releases, _crashes]);

    private PlixEcs Ecs => _world.Plix.Ecs;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Row four shows the order: damage takes 10 to 0 and the heal of 50 is then refused, where
    /// healing first would leave 50. Row five gives 50 - 20 + 5 = 35 and both events. Row three
    /// stops at the maximum of 100. In row two the second hit finds 0 left and reports nothing, as
    /// do both commands in row six.
    /// </summary>
    public static TheoryData<float, float[], float[], float, int, int> Frames => new()
    {
        // curr of 100, damage amounts, heal amounts (written first), curr after, damage events, heal events
        { 10f, [30f], [], 0f, 1, 0 },
        { 10f, [10f, 10f], [], 0f, 1, 0 },
        { 90f, [], [50f], 100f, 0, 1 },
        { 10f, [10f], [50f], 0f, 1, 0 },
        { 50f, [20f], [5f], 35f, 1, 1 },
        { 0f, [5f], [5f], 0f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Frames))]
    public void One_frame_of_damage_and_heals(float curr, float[] dmgs, float[] heals, float after, int dmgEvents, int healEvents)
    {
        var ent = Entity(curr, 100f);
        // Heals are written ahead of the damage, so a result with damage first cannot come from
        // the order of writing.
        foreach (var heal in heals)
        {
            _world.Plix.Pools.GetSignalWrite<HealCmd>().Add().Set(ent, heal);
        }

        foreach (var dmg in dmgs)
        {
            _world.Plix.Pools.GetSignalWrite<DealDmgCmd>().Add().Set(ent, dmg);
        }

        _world.Host.Step();

        Assert.Equal(after, Ecs.GetCompGetter<HpComp>().Get(ent).Curr);
        Assert.Equal(dmgEvents, _dmgDealt.Seen.Count);
        Assert.Equal(healEvents, _healed.Seen.Count);
        // An entity that starts at 0 is not killed again, so no second release is expected for it.
        var killed = curr > 0f && after == 0f;
        Assert.Equal(killed ? 1 : 0, _releases.Seen.Count);
        Assert.Empty(_crashes.Seen);
    }

    [Fact]
    public void An_overkill_reports_the_amount_asked_and_the_hit_points_before()
    {
        var ent = Entity(10f, 100f);
        _world.Plix.Pools.GetSignalWrite<DealDmgCmd>().Add().Set(ent, 30f);
        _world.Host.Step();

        var ev = Assert.Single(_dmgDealt.Seen).Signal;
        // The amount stays 30 although only 10 could be taken; the real loss has to be worked out
        // from PrevHp.
        Assert.Equal((ent, 30f, 10f), (ev.Ent, ev.Amount, ev.PrevHp));
        Assert.Equal(ent, Assert.Single(_releases.Seen).Signal.Ent);
    }

    [Fact]
    public void A_building_brought_to_0_is_crashed_never_released()
    {
        var ent = Entity(5f, 50f);
        // This component alone turns the death into a crash command; the other entities here lack
        // it and are released.
        Ecs.GetCompFull<BuildingComp>().Add(ent);
        _world.Plix.Pools.GetSignalWrite<DealDmgCmd>().Add().Set(ent, 5f);
        _world.Host.Step();

        Assert.Equal(ent, Assert.Single(_crashes.Seen).Signal.Ent);
        Assert.Empty(_releases.Seen);
    }

    [Fact]
    public void Damage_to_an_entity_without_hit_points_names_the_missing_component()
    {
        _world.Plix.Pools.GetSignalWrite<DealDmgCmd>().Add().Set(Ecs.CreateEnt(), 5f);
        _world.Host.Step();

        Assert.Contains(_world.Logs, l => l.Message.Contains("does not have HpComp", StringComparison.Ordinal));
    }

    /// <summary>
    /// With steps of 0.3 s the clock passes 1 s at 1.2, on frame 4. Dropping the 0.2 left over puts
    /// the next tick on frame 8; carrying it over would give frame 7. At double speed a step is 0.6
    /// s, so two frames are enough.
    /// </summary>
    [Theory]
    [InlineData(1f, 4)]
    [InlineData(2f, 2)]
    public void Regeneration_ticks_once_a_second_of_game_time_dropping_the_remainder(float timeScale, int framesPerTick)
    {
        _world.Host.TimeStep = 0.3f;
        _world.Host.Time.TimeScale = timeScale;
        var hurt = Entity(50f, 200f);
        // Has the same regeneration but nothing to regain, so no heal may be sent for it.
        var full = Entity(200f, 200f);
        Regen(hurt, 0.1f);
        Regen(full, 0.1f);
        var start = _world.Frame;

        _world.Host.Step(framesPerTick * 2);

        Assert.Equal([start + framesPerTick, start + (framesPerTick * 2)], _heals.Seen.Select(s => s.Frame));
        Assert.All(_heals.Seen, s => Assert.Equal((hurt, 20f), (s.Signal.Ent, s.Signal.Amount)));
        // 50 plus two heals of 20, so the heal of the last frame is applied within that same step.
        Assert.Equal(90f, Ecs.GetCompGetter<HpComp>().Get(hurt).Curr, 3);
    }

    [Fact]
    public void Regeneration_waits_while_the_clock_stands_and_skips_entities_out_of_play()
    {
        _world.Host.TimeStep = 0.5f;
        var resting = Entity(50f, 100f);
        Regen(resting, 0.5f);
        // Without the active tag the entity counts as out of play, though it is hurt and has
        // regeneration.
        Ecs.GetCompFull<ActiveTagComp>().Remove(resting);
        var paused = Entity(50f, 100f);
        Regen(paused, 0.5f);

        _world.Host.Time.TimeScale = 0f;
        _world.Host.Step(10);
        Assert.Empty(_heals.Seen);

        _world.Host.Time.TimeScale = 1f;
        // Two steps of 0.5 s make exactly one second, hence a single heal; the ten frames at scale
        // 0 added nothing.
        _world.Host.Step(2);
        Assert.Equal(paused, Assert.Single(_heals.Seen).Signal.Ent);
    }

    private PlixEnt Entity(float curr, float max)
    {
        var ent = Ecs.CreateEnt();
        ref var hp = ref Ecs.GetCompFull<HpComp>().Add(ent);
        hp.Max.Set(max);
        hp.Curr = curr;
        Ecs.GetCompFull<ActiveTagComp>().Add(ent);
        return ent;
    }

    /// <summary>
    /// The value is a fraction of the maximum: 0.1 of 200 gives 20 a second.
    /// </summary>
    private void Regen(PlixEnt ent, float percent) => Ecs.GetCompFull<HpRegenComp>().Add(ent).HpPercentPerSec = percent;
}
