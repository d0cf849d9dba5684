using Plix.Entities;

namespace Game.Combat;

/// <summary>A unit's ranged attack; the fields come with attacks.</summary>
public struct RangeAttackComp : IPlixEntryComp
{
}
