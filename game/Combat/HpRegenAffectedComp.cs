using Plix.Entities;

namespace Game.Combat;

/// <summary>The regeneration aura value applied to a target now (the strongest reaching it).</summary>
public struct HpRegenAffectedComp : IPlixEntryComp
{
    public float HpPercentPerSec;
}
