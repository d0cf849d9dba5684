namespace Game.Configs.Providers;

/// <summary>The building's type, shape and starting level.</summary>
public sealed class BuildingCompPr : CompPr
{
    public ConfigBuilding.EType Type;

    public ConfigBuildings.ShapeDesc.EShape Shape;

    public int Lvl;
}
