using Game.Configs;

namespace Game.World;

/// <summary>The pool of building views, by building type.</summary>
public sealed class WorldBuildings : WorldPool<ConfigBuilding.EType, WorldBuilding>
{
}
