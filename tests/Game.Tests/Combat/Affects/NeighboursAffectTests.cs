/*
 * Checks which auras a building carries as sources and targets are placed, lifted, levelled up,
 * crashed and restored around it. Most scenes put the target at (3, 3) with sources at (2, 3) and
 * (4, 3), so both sources touch it and neither touches the other. Placing or lifting runs one
 * step, after which a test reads the commands of that step and the components left on the target.
 * Reads of sent commands must therefore follow directly on the step they belong to, while
 * components and multipliers carry over from step to step.
 */
using Game.Battle;
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Combat;
using Game.Combat.Affects.Events;
using Game.Combat.Mutators.Commands;
using Game.Configs.Providers;
using Game.Shared.Comps;
using Game.Shared.Values;
using Plix.Entities;
using EShape = Game.Configs.ConfigBuildings.ShapeDesc.EShape;

namespace Game.Tests.Combat.Affects;

/// <summary>Auras reach the cells next to their source; per kind a building carries only the strongest one.</summary>
public sealed class NeighboursAffectTests : IDisposable
{
    private readonly AuraFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// With 0.2 first, the steps give +0.2 and then 0.3 - 0.2 = +0.1. With 0.3 first, they give
    /// +0.3 and then nothing. Both rows add up to 0.3.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f)]
    [InlineData(0.3f, 0.2f)]
    public void Of_two_sources_the_stronger_applies_whatever_the_order(float first, float second)
    {
        var target = _f.Building();
        _f.Place(target, 3, 3);
        var a = _f.ProgressSource(first);
        var b = _f.ProgressSource(second);

        _f.Place(a, 2, 3);
        var sum = _f.ProgressDelta(target);
        // The first aura goes through the same replacement as a stronger one: the old value is
        // taken off, here 0, and the new one is added.
        Assert.Equal(0f, Assert.Single(_f.World.Seen<RmProgressMutCmd>()).Mult);
        _f.Place(b, 4, 3);
        sum += _f.ProgressDelta(target);

        Assert.Equal(0.3f, sum, 5);
        Assert.Equal(0.3f, _f.World.Comps<ProgressAffectedComp>().Get(target).Mult);
        // The count covers both sources in reach, although only the stronger one acts on the
        // timer.
        Assert.Equal(2, _f.World.Comps<AffectedComp>().Get(target).AffectsCount);
        Assert.Equal(1.3f, _f.World.Comps<ProgressComp>().Get(target).TimeMult.ValueWithMult, 5);
    }

    /// <summary>
    /// Lifting the source that is not in force sends no progress command. Lifting the one in force
    /// takes off 0.3 and adds 0.2, so the timer goes from 1.3 to 1.2.
    /// </summary>
    [Fact]
    public void The_weaker_source_leaves_quietly_and_the_stronger_leaves_the_weaker_in_its_place()
    {
        var (target, weak, strong) = TwoSources();

        _f.Lift(weak);
        Assert.Empty(_f.World.Seen<AddProgressMutCmd>());
        Assert.Empty(_f.World.Seen<RmProgressMutCmd>());
        // Puts the weak source back so that it is there to take over when the strong one leaves.
        _f.Place(weak, 2, 3);

        _f.Lift(strong);
        Assert.Equal(0.3f, Assert.Single(_f.World.Seen<RmProgressMutCmd>()).Mult);
        Assert.Equal(0.2f, Assert.Single(_f.World.Seen<AddProgressMutCmd>()).Mult);
        Assert.Equal(1.2f, _f.World.Comps<ProgressComp>().Get(target).TimeMult.ValueWithMult, 5);

        // With the last source gone, both the marker and the progress component must disappear,
        // and the multiplier must be back at its base of 1.
        _f.Lift(weak);
        Assert.False(_f.World.Comps<AffectedComp>().Has(target));
        Assert.False(_f.World.Comps<ProgressAffectedComp>().Has(target));
        Assert.True(Assert.Single(_f.World.Seen<AffectsCountChangedEv>()).IsNoAffects);
        Assert.Equal(1f, _f.World.Comps<ProgressComp>().Get(target).TimeMult.ValueWithMult);
    }

    /// <summary>
    /// Here the target leaves and the sources stay, so both auras end in a single step. The two
    /// rows swap which side holds the stronger one, since the result must not depend on which
    /// source is handled first.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0.3f)]
    [InlineData(0.3f, 0.2f)]
    public void A_building_lifted_from_between_two_sources_loses_its_aura_and_its_marker_whatever_the_order(float left, float right)
    {
        var target = _f.Building();
        _f.Place(target, 3, 3);
        _f.Place(_f.ProgressSource(left), 2, 3);
        _f.Place(_f.ProgressSource(right), 4, 3);

        _f.Lift(target);

        Assert.False(_f.World.Comps<AffectedComp>().Has(target));
        Assert.False(_f.World.Comps<ProgressAffectedComp>().Has(target));
        // Reads the last count event of the step, because that one must report the final state
        // with no auras left.
        Assert.True(_f.World.Seen<AffectsCountChangedEv>()[^1].IsNoAffects);
        Assert.Equal(1f, _f.World.Comps<ProgressComp>().Get(target).TimeMult.ValueWithMult, 5);
    }

    /// <summary>
    /// An equal aura does not replace the one in force, so placing b sends no add. Lifting a then
    /// takes off 0.2 and adds b's 0.2, which nets to 0 while an add is still seen.
    /// </summary>
    [Fact]
    public void Of_two_equal_sources_the_second_changes_nothing_and_removing_one_re_adds_the_other()
    {
        var target = _f.Building();
        _f.Place(target, 3, 3);
        var a = _f.ProgressSource(0.2f);
        var b = _f.ProgressSource(0.2f);
        _f.Place(a, 2, 3);
        _f.Place(b, 4, 3);
        Assert.Empty(_f.World.Seen<AddProgressMutCmd>());

        _f.Lift(a);

        Assert.Equal(0f, _f.ProgressDelta(target), 6);
        Assert.Equal(0.2f, Assert.Single(_f.World.Seen<AddProgressMutCmd>()).Mult);
    }

    /// <summary>
    /// The source covers (3, 3) and (4, 3), and the neighbour lies along it one row up. Two of its
    /// cells touch the source, yet one event must be sent for the building, not one per cell.
    /// </summary>
    [Fact]
    public void A_wide_source_never_covers_its_own_cells_and_announces_a_long_neighbour_once()
    {
        var source = _f.ProgressSource(0.2f, EShape._11);
        var neighbour = _f.Building(EShape._11);
        _f.Place(neighbour, 3, 4);

        _f.Place(source, 3, 3);

        Assert.Equal(neighbour, Assert.Single(_f.World.Seen<AffectedEv>()).TargetEnt);
        Assert.False(_f.Grid.IsCellHasAffects(new Int2(3, 3)));
        Assert.False(_f.Grid.IsCellHasAffects(new Int2(4, 3)));
        Assert.True(_f.Grid.IsCellHasAffects(new Int2(5, 3)));
        Assert.True(_f.Grid.IsCellHasAffects(new Int2(3, 2)));
    }

    /// <summary>
    /// Reverses the usual order: the source is already on the grid, and the target picks up the
    /// aura from the cells it lands on.
    /// </summary>
    [Fact]
    public void A_building_placed_next_to_a_source_is_reached_by_its_own_placement()
    {
        var source = _f.ProgressSource(0.25f);
        _f.Place(source, 3, 3);
        var target = _f.Building();

        _f.Place(target, 3, 4);

        Assert.Equal(0.25f, _f.ProgressDelta(target));
        var lifted = _f.World.Comps<BuildingComp>().Get(target);
        Assert.True(lifted.IsPlaced);
    }

    /// <summary>
    /// A source in the corner (1, 1) has neighbours at x 0 and y 0, which lie off the grid. Those
    /// must be left out while the inner neighbour (2, 1) is still registered.
    /// </summary>
    [Fact]
    public void Cells_outside_the_real_grid_are_never_registered()
    {
        var source = _f.ProgressSource(0.25f);

        _f.Place(source, 1, 1);

        Assert.False(_f.Grid.TryGetCellAffectSources(new Int2(0, 1), out _));
        Assert.False(_f.Grid.TryGetCellAffectSources(new Int2(1, 0), out _));
        Assert.True(_f.Grid.IsCellHasAffects(new Int2(2, 1)));
    }

    /// <summary>
    /// One source carries two kinds of aura. The plain building can use only progress and counts 1;
    /// the shooter also has a ranged attack and counts 2.
    /// </summary>
    [Fact]
    public void A_timer_without_a_ranged_attack_takes_progress_auras_only_and_counts_only_those()
    {
        var source = _f.ProgressSource(0.2f);
        new RangeAffectCompPr { Mult = 0.1f }.Apply(_f.World.Ecs, source, null);
        var shooter = _f.Building();
        _f.World.Comps<BuildingRangeAttackComp>().Add(shooter);
        var plain = _f.Building();
        _f.Place(shooter, 3, 4);
        _f.Place(plain, 3, 2);

        _f.Place(source, 3, 3);

        Assert.Equal(1, _f.World.Comps<AffectedComp>().Get(plain).AffectsCount);
        Assert.Equal(2, _f.World.Comps<AffectedComp>().Get(shooter).AffectsCount);
        // The filter leaves out removals and adds of 0, so what remains is the real range
        // increase.
        var range = Assert.Single(_f.World.Seen<TargetDetectRadiusMutCmd>(), c => c.IsAdd && c.Mult > 0f);
        Assert.Equal(shooter, range.Ent);
        // An aura of 0.1 arrives as 0.21, which is 1.1 * 1.1 - 1, the growth of a squared distance
        // when the distance grows by a tenth.
        Assert.Equal(0.21f, range.Mult, 5);
    }

    /// <summary>
    /// The two kinds come from separate sources. Lifting the progress one drops the count from 2 to
    /// 1, so a count event is sent without the flag for no affects, and only the progress component
    /// goes.
    /// </summary>
    [Fact]
    public void A_kind_losing_its_last_source_while_another_kind_still_reaches_keeps_the_marker()
    {
        var shooter = _f.Building();
        _f.World.Comps<BuildingRangeAttackComp>().Add(shooter);
        _f.Place(shooter, 3, 3);
        var progress = _f.ProgressSource(0.2f);
        var range = _f.Building();
        _f.World.Comps<NeighboursAffectComp>().Add(range);
        new RangeAffectCompPr { Mult = 0.1f }.Apply(_f.World.Ecs, range, null);
        _f.Place(progress, 2, 3);
        _f.Place(range, 4, 3);

        _f.Lift(progress);

        Assert.False(Assert.Single(_f.World.Seen<AffectsCountChangedEv>()).IsNoAffects);
        Assert.False(_f.World.Comps<ProgressAffectedComp>().Has(shooter));
        Assert.Equal(1, _f.World.Comps<AffectedComp>().Get(shooter).AffectsCount);
        Assert.Equal(1f, _f.World.Comps<ProgressComp>().Get(shooter).TimeMult.ValueWithMult);
    }

    /// <summary>
    /// A level-up runs in two halves: the command withdraws the source's aura, and the later event
    /// brings it back with the value the component holds by then.
    /// </summary>
    [Fact]
    public void A_level_up_withdraws_the_old_value_and_the_new_level_brings_the_new_one()
    {
        var (target, _, strong) = TwoSources();

        _f.World.Send<LvlUpBuildingCmd>().Set(strong);
        _f.World.Step();
        Assert.Equal(strong, Assert.Single(_f.World.Seen<UnaffectedEv>()).SourceEnt);
        // Taking off 0.3 and falling back to the weak source's 0.2 gives -0.1.
        Assert.Equal(-0.1f, _f.ProgressDelta(target), 5);
        // The test writes the new level's value itself, and does so before the event that makes
        // the source apply it.
        _f.World.Comps<ProgressAffectComp>().Get(strong).Mult = 0.5f;
        _f.World.Pools.GetNfSignalWrite<BuildingLvlUpEv>().AddNf().Set(strong, 2);

        // ProgressDelta sees one step only, so the sum over two steps catches the change in
        // whichever of them it lands: from 0.2 up to 0.5 is 0.3.
        var sum = 0f;
        for (var i = 0; i < 2; i++)
        {
            _f.World.Step();
            sum += _f.ProgressDelta(target);
        }

        Assert.Equal(0.3f, sum, 5);
        Assert.Equal(0.5f, _f.World.Comps<ProgressAffectedComp>().Get(target).Mult);
    }

    /// <summary>
    /// Both sources withdraw in the same step, so neither may be left standing in for the other:
    /// the timer must drop to 1, not stay at 1.2.
    /// </summary>
    [Fact]
    public void Two_level_ups_in_one_frame_each_withdraw_and_return_their_own_aura()
    {
        var target = _f.Building();
        _f.Place(target, 3, 3);
        var a = _f.ProgressSource(0.2f);
        var b = _f.ProgressSource(0.2f);
        _f.Place(a, 2, 3);
        _f.Place(b, 4, 3);

        _f.World.Send<LvlUpBuildingCmd>().Set(a);
        _f.World.Send<LvlUpBuildingCmd>().Set(b);
        _f.World.Step();
        Assert.False(_f.World.Comps<ProgressAffectedComp>().Has(target));
        Assert.Equal(1f, _f.World.Comps<ProgressComp>().Get(target).TimeMult.ValueWithMult);
        _f.World.Pools.GetNfSignalWrite<BuildingLvlUpEv>().AddNf().Set(a, 2);
        _f.World.Pools.GetNfSignalWrite<BuildingLvlUpEv>().AddNf().Set(b, 2);
        _f.World.Step(2);

        // Both sources count again, but the timer ends at 1.2 rather than 1.4, because equal auras
        // do not add up.
        Assert.Equal(2, _f.World.Comps<AffectedComp>().Get(target).AffectsCount);
        Assert.Equal(1.2f, _f.World.Comps<ProgressComp>().Get(target).TimeMult.ValueWithMult, 5);
    }

    /// <summary>
    /// The raise first takes the old 0.01 off the neighbour, and the next step applies 0.01 + 0.02
    /// = 0.03. The count staying at 1 shows that the source was not registered twice.
    /// </summary>
    [Fact]
    public void A_regeneration_aura_raised_on_the_grid_reaches_the_neighbours_with_its_new_value()
    {
        var (source, target) = RegenPair();

        _f.World.Send<AddHpRegenAffectCmd>().Set(source, 0.02f);
        _f.World.Step();
        Assert.Equal(0.01f, Assert.Single(_f.World.Seen<RmHpRegenCmd>()).RegenPerSec);
        _f.World.Step();

        Assert.Equal(0.03f, _f.World.Comps<HpRegenComp>().Get(target).HpPercentPerSec, 6);
        Assert.Equal(1, _f.World.Comps<AffectedComp>().Get(target).AffectsCount);
    }

    /// <summary>
    /// The raise has already withdrawn the aura when the crash comes, so the crash step must send
    /// no second withdrawal and must not let the pending return through.
    /// </summary>
    [Fact]
    public void A_crash_between_a_regeneration_raise_and_its_confirmation_withdraws_once_and_the_restore_brings_the_new_value()
    {
        var (source, target) = RegenPair();
        _f.World.Send<AddHpRegenAffectCmd>().Set(source, 0.02f);
        _f.World.Step();

        // The tag goes off before the crash event and comes back before the restore event, so each
        // step sees the source in the state its event reports.
        _f.World.Comps<ActiveTagComp>().Remove(source);
        _f.World.Send<BuildingCrashedEv>().Set(source);
        _f.World.Step();
        Assert.Empty(_f.World.Seen<UnaffectedEv>());
        Assert.Empty(_f.World.Seen<AffectedEv>());
        Assert.False(_f.World.Comps<AffectedComp>().Has(target));
        Assert.False(_f.World.Comps<HpRegenComp>().Has(target));

        _f.World.Comps<ActiveTagComp>().Add(source);
        _f.World.Send<BuildingRestoredEv>().Set(source);
        _f.World.Step();

        // The raise survives the crash: the restored source brings 0.03, not its first value of
        // 0.01.
        Assert.Equal(0.03f, _f.World.Comps<HpRegenComp>().Get(target).HpPercentPerSec, 6);
        Assert.Equal(1, _f.World.Comps<AffectedComp>().Get(target).AffectsCount);
    }

    /// <summary>
    /// The weak source is placed first, so on return the probes hold the step in which 0.3 replaced
    /// 0.2 on the target.
    /// </summary>
    private (PlixEnt Target, PlixEnt Weak, PlixEnt Strong) TwoSources()
    {
        var target = _f.Building();
        _f.Place(target, 3, 3);
        var weak = _f.ProgressSource(0.2f);
        var strong = _f.ProgressSource(0.3f);
        _f.Place(weak, 2, 3);
        _f.Place(strong, 4, 3);
        return (target, weak, strong);
    }

    /// <summary>
    /// Returns a target already under a regeneration aura of 0.01. The check at the end makes a
    /// broken setup fail here instead of in the test's own steps.
    /// </summary>
    private (PlixEnt Source, PlixEnt Target) RegenPair()
    {
        var target = _f.Building();
        _f.World.Comps<HpComp>().Add(target).Max.Set(100f);
        _f.Place(target, 3, 3);
        var source = _f.Building();
        _f.World.Comps<NeighboursAffectComp>().Add(source);
        _f.World.Comps<HpRegenAffectComp>().Add(source).HpPercentPerSec = 0.01f;
        _f.Place(source, 2, 3);
        Assert.Equal(0.01f, _f.World.Comps<HpRegenComp>().Get(target).HpPercentPerSec);
        return (source, target);
    }
}
