using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The unit's type and view, taken when the entity is built; every spawn starts without a parent.</summary>
public sealed class UnitCompPr : CompProvider<UnitComp, IWorldUnitGetter>
{
    public ConfigUnit.EType Type;

    protected override UnitComp Template => new() { Type = Type };

    protected override void ApplyInternal(UnitComp from, ref UnitComp to, IWorldUnitGetter? getter)
    {
        to.Type = from.Type;
        to.WorldUnit = getter!.Get();
    }

    protected override void ResetInternal(UnitComp from, ref UnitComp to) => to.Parent = default;
}
