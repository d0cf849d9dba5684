using Plix.Entities;

namespace Game.Combat;

/// <summary>A building's ranged attack; the fields come with attacks.</summary>
public struct BuildingRangeAttackComp : IPlixEntryComp
{
}
