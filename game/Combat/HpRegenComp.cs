using Plix.Entities;

namespace Game.Combat;

/// <summary>Regeneration: the share of the effective maximum healed per tick, and the seconds since the last tick.</summary>
public struct HpRegenComp : IPlixEntryComp
{
    public float HpPercentPerSec;
    public float Timer;
}
