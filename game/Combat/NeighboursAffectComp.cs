using Game.Configs;
using Plix.Entities;

namespace Game.Combat;

/// <summary>Marks an aura source; <see cref="AffectShape"/> is the shape the cell highlighting paints around it.</summary>
public struct NeighboursAffectComp : IPlixEntryComp
{
    public ConfigBuildings.ShapeDesc.EShape AffectShape;
}
