/*
 * Runs the combat providers through CompLists on an entity of a fresh store. Apply builds the
 * components, Reset prepares them for reuse and Modify applies a level's change; between these
 * calls a test alters the live component, to show which values survive. Multipliers add to a
 * factor that starts at 1, and the expected totals rest on that.
 */
using Game.Combat;
using Game.Configs.Providers;
using Plix.Entities;

namespace Game.Tests.Configs.Providers;

/// <summary>The hit-point, damage and regeneration providers: what a build sets and what a reuse resets.</summary>
public sealed class CombatProvidersTests
{
    private readonly PlixEcs _ecs = new();

    [Fact]
    public void A_reuse_refills_hit_points_to_the_multiplied_maximum_and_keeps_the_damage_multiplier()
    {
        var ent = _ecs.CreateEnt();
        CompPr[] comps = [new HpCompPr { Max = 40f }, new DmgCompPr { Amount = 8f }];
        // These providers take nothing from a view, so null will do here.
        CompLists.Apply(_ecs, ent, comps, null!);
        Assert.Equal(40f, Hp(ent).Curr);

        // AddMult(0.5) lifts the factor to 1.5, so the reset must fill Curr to 40 * 1.5 = 60, not
        // to the bare 40.
        Hp(ent).Max.AddMult(0.5f);
        Hp(ent).Curr = 3f;
        _ecs.GetCompGetter<DmgComp>().Get(ent).Amount.AddMult(1f);
        CompLists.Reset(_ecs, ent, comps);

        Assert.Equal(60f, Hp(ent).Curr);
        // The multiplier outlives the reset: 8 * (1 + 1) = 16.
        Assert.Equal(16f, _ecs.GetCompGetter<DmgComp>().Get(ent).Amount.ValueWithMult);
    }

    [Fact]
    public void Regeneration_starts_at_rate_0_and_a_reuse_brings_back_a_component_an_aura_took_away()
    {
        var ent = _ecs.CreateEnt();
        CompPr[] comps = [new HpRegenCompPr { HpPercentPerSec = 0.3f }];
        CompLists.Apply(_ecs, ent, comps, null!);
        Assert.Equal(0f, _ecs.GetCompGetter<HpRegenComp>().Get(ent).HpPercentPerSec);

        // With the component gone, Reset has to add it again instead of failing on its absence.
        _ecs.GetCompGetter<HpRegenComp>().Remove(ent);
        CompLists.Reset(_ecs, ent, comps);

        Assert.Equal(0f, _ecs.GetCompGetter<HpRegenComp>().Get(ent).HpPercentPerSec);
    }

    [Fact]
    public void A_level_sets_the_base_maximum_under_the_multipliers_already_there()
    {
        var ent = _ecs.CreateEnt();
        CompLists.Apply(_ecs, ent, [new HpCompPr { Max = 10f }], null!);
        Hp(ent).Max.AddMult(1f);

        CompLists.Modify(_ecs, ent, [new HpCompMod { Max = 30f }]);

        // The level replaces the base 10 by 30 while the factor 2 stays: 30 * 2 = 60.
        Assert.Equal(60f, Hp(ent).Max.ValueWithMult);
    }

    /// <summary>
    /// Returns a reference into the store, so that assignments such as Curr = 3 reach the entity's
    /// own component.
    /// </summary>
    private ref HpComp Hp(PlixEnt ent) => ref _ecs.GetCompGetter<HpComp>().Get(ent);
}
