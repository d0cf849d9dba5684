using Game.Configs;
using Game.Shared.Values;
using Game.World;
using Plix.Entities;

namespace Game.Battle;

/// <summary>
/// A building's type, shape, level and place. <see cref="IsWasPlaced"/> stays true while a building lifted from
/// the grid is dragged; <see cref="IsPlaced"/> only while it stands on the grid.
/// </summary>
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
