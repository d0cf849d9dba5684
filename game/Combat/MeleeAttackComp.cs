using Plix.Entities;

namespace Game.Combat;

/// <summary>A melee attack; the fields come with attacks.</summary>
public struct MeleeAttackComp : IPlixEntryComp
{
}
