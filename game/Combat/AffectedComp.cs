using Plix.Entities;

namespace Game.Combat;

/// <summary>The number of auras that reach a building.</summary>
public struct AffectedComp : IPlixEntryComp
{
    public int AffectsCount;
}
