using Plix.Entities;

namespace Game.Combat;

/// <summary>An aura of hit-point regeneration; the fields come with neighbour auras.</summary>
public struct HpRegenAffectComp : IPlixEntryComp
{
}
