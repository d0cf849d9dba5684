using Game.Configs;
using Plix.Entities;

namespace Game.Battle;

/// <summary>A building's view, type, shape and level; the fields come with buildings.</summary>
public struct BuildingComp : IPlixEntryComp
{
    public ConfigBuilding.EType Type;
}
