using Game.Configs;
using Game.Shared.Values;
using Game.World;
using Plix.Entities;

namespace Game.Battle;

/// <summary>A building's type, shape, level, its relation to the grid and its scene view.</summary>
public struct BuildingComp : IPlixEntryComp
{
    public ConfigBuilding.EType Type;
    public ConfigBuildings.ShapeDesc.EShape Shape;
    public int Lvl;

    /// <summary>Placed since it last left the hand, also while lifted and dragged.</summary>
    public bool IsWasPlaced;

    /// <summary>Stands on the grid.</summary>
    public bool IsPlaced;

    public Int2 PivotCellIdx;
    public WorldBuilding WorldBuilding;
}
