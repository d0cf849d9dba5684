namespace Game.Configs.Providers;

/// <summary>Melee: seconds to the hit, and the share of the cycle after it (below 1).</summary>
public sealed class MeleeAttackCompPr : CompPr
{
    public float Duration;

    public float HitOffsetPercent;
}
