using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Sets the most units alive at once.</summary>
public sealed class UnitSpawnerCompMod : CompModifier<UnitSpawnerComp>
{
    public int MaxUnits;

    protected override void ApplyInternal(ref UnitSpawnerComp comp) => comp.MaxUnits = MaxUnits;
}
