using Plix.Entities;

namespace Game.Combat;

/// <summary>The cells a building's aura reaches; the fields come with neighbour auras.</summary>
public struct NeighboursAffectComp : IPlixEntryComp
{
}
