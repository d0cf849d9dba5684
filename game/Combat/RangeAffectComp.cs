using Plix.Entities;

namespace Game.Combat;

/// <summary>An aura widening the attack range; the fields come with neighbour auras.</summary>
public struct RangeAffectComp : IPlixEntryComp
{
}
