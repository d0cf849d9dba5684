using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Marks an aura source; the shape is only what the cell highlight paints.</summary>
public sealed class NeighboursAffectCompPr : CompProvider<NeighboursAffectComp, IGetter>
{
    public ConfigBuildings.ShapeDesc.EShape AffectShape;

    protected override NeighboursAffectComp Template => new() { AffectShape = AffectShape };

    protected override void ApplyInternal(NeighboursAffectComp from, ref NeighboursAffectComp to, IGetter? getter) => to = from;

    protected override void ResetInternal(NeighboursAffectComp from, ref NeighboursAffectComp to)
    {
    }
}
