using Game.Battle;

namespace Game.Configs.Providers;

/// <summary>The building's type, shape and starting level; a reuse puts it back in the hand's starting state.</summary>
public sealed class BuildingCompPr : CompProvider<BuildingComp, IWorldBuildingGetter>
{
    public ConfigBuilding.EType Type;

    public ConfigBuildings.ShapeDesc.EShape Shape;

    public int Lvl;

    protected override BuildingComp Template => new() { Type = Type, Shape = Shape, Lvl = Lvl };

    protected override void ApplyInternal(BuildingComp from, ref BuildingComp to, IWorldBuildingGetter? getter)
    {
        to.Type = from.Type;
        to.Shape = from.Shape;
        to.WorldBuilding = getter!.Get();
    }

    protected override void ResetInternal(BuildingComp from, ref BuildingComp to)
    {
        to.Lvl = from.Lvl;
        to.IsWasPlaced = false;
        to.IsPlaced = false;
        to.PivotCellIdx = default;
    }
}
