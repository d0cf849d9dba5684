using Plix.Entities;

namespace Game.Combat;

/// <summary>On a target building: how many (source, kind) pairs reach it now.</summary>
public struct AffectedComp : IPlixEntryComp
{
    public int AffectsCount;
}
