namespace Game.Configs.Providers;

/// <summary>Regeneration: the share of the maximum healed per tick. Units only: buildings get it from auras.</summary>
public sealed class HpRegenCompPr : CompPr
{
    public float HpPercentPerSec;
}
