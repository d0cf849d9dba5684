using Game.Configs;
using Game.Shared.Values;
using Game.World;
using Plix.Entities;

namespace Game.Battle;

/// <summary>A building's type, shape, level, place on the grid and view.</summary>
public struct BuildingComp : IPlixEntryComp
{
    public ConfigBuilding.EType Type;

    public ConfigBuildings.ShapeDesc.EShape Shape;

    public int Lvl;

    /// <summary>Placed since it last left the hand, also while lifted.</summary>
    public bool IsWasPlaced;

    /// <summary>Stands on the grid.</summary>
    public bool IsPlaced;

    public Int2 PivotCellIdx;

    public WorldBuilding WorldBuilding;
}
