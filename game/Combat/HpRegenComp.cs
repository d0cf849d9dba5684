using Plix.Entities;

namespace Game.Combat;

/// <summary>Hit-point regeneration: share of the maximum healed per tick, and the time since the last tick.</summary>
public struct HpRegenComp : IPlixEntryComp
{
    public float HpPercentPerSec;

    public float Timer;
}
