using Game.Configs;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Marks an aura source; the shape is only what the cell highlight paints around it.</summary>
public struct NeighboursAffectComp : IPlixEntryComp
{
    public ConfigBuildings.ShapeDesc.EShape AffectShape;
}
