using Plix.Entities;

namespace Game.Combat;

/// <summary>An aura speeding up attack progress; the fields come with neighbour auras.</summary>
public struct ProgressAffectComp : IPlixEntryComp
{
}
