using Game.Configs;
using Game.Shared.Values;
using Game.World;
using Plix.Entities;

namespace Game.Battle;

/// <summary>A building's type, shape and level, where it stands and its scene view.</summary>
public struct BuildingComp : IPlixEntryComp
{
    public ConfigBuilding.EType Type;
    public ConfigBuildings.ShapeDesc.EShape Shape;
    public int Lvl;
    public bool IsWasPlaced;
    public bool IsPlaced;
    public Int2 PivotCellIdx;
    public WorldBuilding WorldBuilding;
}
