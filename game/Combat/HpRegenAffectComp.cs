using Plix.Entities;

namespace Game.Combat;

/// <summary>An aura of hit-point regeneration for the neighbours.</summary>
public struct HpRegenAffectComp : IPlixEntryComp
{
    public float HpPercentPerSec;
}
