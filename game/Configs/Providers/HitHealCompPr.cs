namespace Game.Configs.Providers;

/// <summary>Share of the attacker's damage healed per ally in the radius.</summary>
public sealed class HitHealCompPr : CompPr
{
    public float HealPercent;
}
