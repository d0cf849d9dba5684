namespace Game.Configs.Providers;

/// <summary>Regeneration aura: the share of the maximum healed per second.</summary>
public sealed class HpRegenAffectCompPr : CompPr
{
    public float HpPercentPerSec;
}
