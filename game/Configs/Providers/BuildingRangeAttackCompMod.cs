using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Sets the base shots per volley; bonuses stay.</summary>
public sealed class BuildingRangeAttackCompMod : CompModifier<BuildingRangeAttackComp>
{
    public int ProjsCount;

    protected override void ApplyInternal(ref BuildingRangeAttackComp comp) => comp.ProjsCount.Set(ProjsCount);
}
