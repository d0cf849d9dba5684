/*
 * Sends mutator commands to the systems of FeatureMutators and checks the stats they change. A
 * test gives an entity just the components it needs, sends commands, steps a frame and reads the
 * value with its shares applied. Where a mutator answers with a command of its own, such as a heal
 * or an animation update, a probe records it and the test reads it through Seen.
 */
using Game.Battle;
using Game.Combat;
using Game.Combat.Affects.Commands;
using Game.Combat.Hp.Commands;
using Game.Combat.Mutators.Commands;
using Game.Combat.UnitsAnim.Commands;
using Game.Shared.Comps;
using Plix.Entities;

namespace Game.Tests.Combat.Mutators;

/// <summary>Mutator commands add shares to stats; shares add up and those of auras come back out exactly.</summary>
public sealed class MutatorsTests : IDisposable
{
    /// <summary>
    /// The systems come from the feature itself, so their set and order here are those of
    /// FeatureMutators.
    /// </summary>
    private readonly FightSystemsWorld _world = new(
        [.. new FeatureMutators().Systems],
        new FightSystemsWorld.Probe<HealCmd>(),
        new FightSystemsWorld.Probe<UpdateUnitAnimsCmd>(),
        new FightSystemsWorld.Probe<AddAffectsCmd>(),
        new FightSystemsWorld.Probe<RemoveAffectsCmd>());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Shares are summed before they scale the base: 10 × (1 + 0.2 + 0.2) = 14, where compounding
    /// would give 14.4. Opposite shares cancel out, and a share of -1 brings the value to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.2f, 0.2f }, 14f)]
    [InlineData(new[] { 0.5f }, 15f)]
    [InlineData(new[] { 0.1f, 0.2f, 0.3f, -0.6f }, 10f)]
    [InlineData(new[] { -1f }, 0f)]
    public void Damage_shares_add_up_on_the_base_value(float[] mults, float expected)
    {
        var ent = _world.Ecs.CreateEnt();
        _world.Comps<DmgComp>().Add(ent).Amount.Set(10f);
        // All the commands go to one entity in one frame, so none may overwrite another.
        foreach (var mult in mults)
        {
            _world.Send<AddDmgMutCmd>().Set(ent, mult);
        }

        _world.Step();

        Assert.Equal(expected, _world.Comps<DmgComp>().Get(ent).Amount.ValueWithMult, 4);
    }

    [Fact]
    public void A_larger_maximum_heals_its_gain_at_once()
    {
        var ent = _world.Ecs.CreateEnt();
        ref var hp = ref _world.Comps<HpComp>().Add(ent);
        hp.Max.Set(100f);
        hp.Curr = 60f;
        _world.Send<AddHpMutCmd>().Set(ent, 0.5f);

        _world.Step();

        // The maximum becomes 100 × 1.5 = 150, and the heal equals the gain of 50, not the 90
        // missing from the current 60.
        Assert.Equal(150f, _world.Comps<HpComp>().Get(ent).Max.ValueWithMult);
        var heal = Assert.Single(_world.Seen<HealCmd>());
        Assert.Equal((ent, 50f), (heal.Ent, heal.Amount));
    }

    [Fact]
    public void A_progress_share_added_and_taken_back_leaves_the_speed_exactly_at_1()
    {
        var ent = _world.Ecs.CreateEnt();
        _world.Comps<ProgressComp>().Add(ent).TimeMult.Set(1f);
        _world.Send<AddProgressMutCmd>().Set(ent, 0.1f);
        _world.Send<AddProgressMutCmd>().Set(ent, 0.2f);
        _world.Step();
        Assert.Equal(1.3f, _world.Comps<ProgressComp>().Get(ent).TimeMult.ValueWithMult, 5);

        _world.Send<RmProgressMutCmd>().Set(ent, 0.1f);
        _world.Send<RmProgressMutCmd>().Set(ent, 0.2f);
        _world.Step();

        // Compared without a tolerance on purpose: adding and subtracting 0.1 and 0.2 in floats
        // can leave a tiny residue, which must not stay in the speed.
        Assert.Equal(1f, _world.Comps<ProgressComp>().Get(ent).TimeMult.ValueWithMult);
    }

    [Fact]
    public void Detection_shares_come_and_go_and_the_sort_mode_is_set()
    {
        var ent = _world.Ecs.CreateEnt();
        _world.Comps<TargetComp>().Add(ent).DetectSqrDist.Set(4f);
        // The last argument chooses the direction: true adds the share, false takes it back. The
        // share applies to the squared distance, 4 × 1.21 = 4.84, so a radius of 2 grows by a
        // tenth to 2.2.
        _world.Send<TargetDetectRadiusMutCmd>().Set(ent, 0.21f, true);
        _world.Send<AddTargetSortMutCmd>().Set(ent, TargetComp.ESort.LowestMaxHp);
        _world.Step();
        ref var target = ref _world.Comps<TargetComp>().Get(ent);
        Assert.Equal(4.84f, target.DetectSqrDist.ValueWithMult, 4);
        Assert.Equal(TargetComp.ESort.LowestMaxHp, target.SortMode);

        _world.Send<TargetDetectRadiusMutCmd>().Set(ent, 0.21f, false);
        _world.Step();

        Assert.Equal(4f, _world.Comps<TargetComp>().Get(ent).DetectSqrDist.ValueWithMult);
    }

    [Fact]
    public void A_faster_unit_gets_its_animations_updated_and_a_longer_follow_distance_its_derived_fields()
    {
        var ent = _world.Ecs.CreateEnt();
        _world.Comps<MovementComp>().Add(ent).Speed.Set(2f);
        ref var follow = ref _world.Comps<FollowComp>().Add(ent);
        follow.MinSqrDist.Set(4f);
        follow.ReachedDistCorrPercent = 0.5f;
        _world.Send<AddMoveSpeedMutCmd>().Set(ent, 0.25f);
        _world.Send<AddFollowMutCmd>().Set(ent, 1.25f);

        _world.Step();

        Assert.Equal(2.5f, _world.Comps<MovementComp>().Get(ent).Speed.ValueWithMult);
        Assert.Equal(ent, Assert.Single(_world.Seen<UpdateUnitAnimsCmd>()).Ent);
        follow = ref _world.Comps<FollowComp>().Get(ent);
        // The squared distance is 4 × (1 + 1.25) = 9. The two fields derived from it must be
        // recomputed along with it: the root of 9 is 3, and 9 × (1 + 0.5) = 13.5.
        Assert.Equal(9f, follow.MinSqrDist.ValueWithMult, 4);
        Assert.Equal(3f, follow.MaxStepCorrection, 4);
        Assert.Equal(13.5f, follow.MinReachedSqrDist, 4);
    }

    /// <summary>
    /// Two extra shots on a base of 1 make 3. In the last row the target of the command has neither
    /// attack, so nothing may change.
    /// </summary>
    [Theory]
    [InlineData(true, true, 3, 1)]
    [InlineData(false, true, 1, 3)]
    [InlineData(false, false, 1, 1)]
    public void Extra_shots_go_to_a_units_ranged_attack_first_else_to_a_buildings(bool hasUnitAttack, bool hasBuildingAttack, int unitShots, int buildingShots)
    {
        var ent = _world.Ecs.CreateEnt();
        var unit = _world.Ecs.CreateEnt();
        var building = _world.Ecs.CreateEnt();
        // An attack the entity should lack goes to another entity instead, so the asserts still
        // have a component to read and would notice shots landing on the wrong owner.
        _world.Comps<RangeAttackComp>().Add(hasUnitAttack ? ent : unit).ProjsCount.Set(1);
        _world.Comps<BuildingRangeAttackComp>().Add(hasBuildingAttack ? ent : building).ProjsCount.Set(1);
        _world.Send<AddRangeAttackMutCmd>().Set(ent, 2);

        _world.Step();

        Assert.Equal(unitShots, _world.Comps<RangeAttackComp>().Get(hasUnitAttack ? ent : unit).ProjsCount.ValueWithBonus);
        Assert.Equal(buildingShots, _world.Comps<BuildingRangeAttackComp>().Get(hasBuildingAttack ? ent : building).ProjsCount.ValueWithBonus);
    }

    /// <summary>
    /// The entity has no components at all, yet the step must not throw, even for commands that
    /// take a share back. Regeneration is stricter, as a later test shows.
    /// </summary>
    [Fact]
    public void Commands_for_entities_without_the_stat_are_dropped()
    {
        var ent = _world.Ecs.CreateEnt();
        _world.Send<AddDmgMutCmd>().Set(ent, 0.2f);
        _world.Send<AddHpMutCmd>().Set(ent, 0.2f);
        _world.Send<RmProgressMutCmd>().Set(ent, 0.2f);
        _world.Send<TargetDetectRadiusMutCmd>().Set(ent, 0.2f, false);
        _world.Send<AddMoveSpeedMutCmd>().Set(ent, 0.2f);

        _world.Step();

        Assert.Empty(_world.Seen<HealCmd>());
        Assert.Empty(_world.Seen<UpdateUnitAnimsCmd>());
    }

    [Fact]
    public void Regeneration_is_added_when_missing_and_removed_when_its_rate_is_back_at_0()
    {
        var ent = _world.Ecs.CreateEnt();
        _world.Send<AddHpRegenCmd>().Set(ent, 0.02f);
        // Taking off 0 leaves the rate at 0.02, so the component must stay.
        _world.Send<RmHpRegenCmd>().Set(ent, 0f);
        _world.Step();
        Assert.Equal(0.02f, _world.Comps<HpRegenComp>().Get(ent).HpPercentPerSec);

        _world.Send<AddHpRegenCmd>().Set(ent, 0.01f);
        _world.Step();
        // The rate stands at 0.02 + 0.01, and both parts are taken off in one frame. Any float
        // residue of that sum must not keep the component alive.
        _world.Send<RmHpRegenCmd>().Set(ent, 0.02f);
        _world.Send<RmHpRegenCmd>().Set(ent, 0.01f);
        _world.Step();

        Assert.False(_world.Comps<HpRegenComp>().Has(ent));
    }

    [Fact]
    public void Lowering_regeneration_that_is_missing_stops_the_frame_naming_the_component()
    {
        _world.Send<RmHpRegenCmd>().Set(_world.Ecs.CreateEnt(), 0.02f);

        // The exception must escape from the step. Its exact type is left open, and only the
        // message is pinned down.
        var error = Assert.ThrowsAny<Exception>(() => _world.Step());

        Assert.Contains("does not have HpRegenComp", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_hit_heal_share_is_added_when_missing_and_raised_with_its_multiplier_kept()
    {
        var fresh = _world.Ecs.CreateEnt();
        var boosted = _world.Ecs.CreateEnt();
        ref var heal = ref _world.Comps<HitHealComp>().Add(boosted).HealPercent;
        heal.Set(0.1f);
        heal.AddMult(1f);
        _world.Send<AddHitHealCmd>().Set(fresh, 0.05f);
        _world.Send<AddHitHealCmd>().Set(boosted, 0.05f);

        _world.Step();

        Assert.Equal(0.05f, _world.Comps<HitHealComp>().Get(fresh).HealPercent.ValueWithMult);
        // The command raises the base and leaves the multiplier alone: (0.1 + 0.05) × (1 + 1) =
        // 0.3. A lost multiplier would give 0.15.
        Assert.Equal(0.3f, _world.Comps<HitHealComp>().Get(boosted).HealPercent.ValueWithMult, 5);
    }

    [Fact]
    public void A_regeneration_aura_of_a_building_in_the_hand_rises_at_once()
    {
        var ent = Building(isPlaced: false);
        _world.Send<AddHpRegenAffectCmd>().Set(ent, 0.03f);

        _world.Step();

        Assert.Equal(0.03f, _world.Comps<HpRegenAffectComp>().Get(ent).HpPercentPerSec);
        // A building still in the hand needs no withdrawal, so the change takes a single frame.
        Assert.Empty(_world.Seen<RemoveAffectsCmd>());
    }

    [Fact]
    public void A_regeneration_aura_of_a_placed_building_is_withdrawn_then_raised_and_announced_one_frame_later()
    {
        var ent = Building(isPlaced: true);
        _world.Comps<HpRegenAffectComp>().Add(ent).HpPercentPerSec = 0.01f;
        _world.Send<AddHpRegenAffectCmd>().Set(ent, 0.03f);

        _world.Step();
        Assert.Equal(ent, Assert.Single(_world.Seen<RemoveAffectsCmd>()).Ent);
        Assert.Empty(_world.Seen<AddAffectsCmd>());
        // While the withdrawal is announced the component still holds the old 0.01, the share that
        // was in effect. Only the next frame raises it to 0.01 + 0.03 = 0.04 and announces it
        // again.
        Assert.Equal(0.01f, _world.Comps<HpRegenAffectComp>().Get(ent).HpPercentPerSec);

        _world.Step();
        Assert.Equal(0.04f, _world.Comps<HpRegenAffectComp>().Get(ent).HpPercentPerSec, 6);
        Assert.Equal(ent, Assert.Single(_world.Seen<AddAffectsCmd>()).Ent);
    }

    private PlixEnt Building(bool isPlaced)
    {
        var ent = _world.Ecs.CreateEnt();
        _world.Comps<BuildingComp>().Add(ent).IsPlaced = isPlaced;
        _world.Comps<ActiveTagComp>().Add(ent);
        return ent;
    }
}
