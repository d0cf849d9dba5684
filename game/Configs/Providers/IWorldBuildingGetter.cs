using Game.World;

namespace Game.Configs.Providers;

/// <summary>Hands out the building view itself.</summary>
public interface IWorldBuildingGetter : IGetter
{
    WorldBuilding Get();
}
