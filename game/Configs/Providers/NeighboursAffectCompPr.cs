namespace Game.Configs.Providers;

/// <summary>Marks an aura source; the shape is only what the cell highlight paints.</summary>
public sealed class NeighboursAffectCompPr : CompPr
{
    public ConfigBuildings.ShapeDesc.EShape AffectShape;
}
