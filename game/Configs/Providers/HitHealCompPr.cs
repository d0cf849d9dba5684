using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Share of the attacker's damage healed per ally in the radius; a multiplier already on the record stays.</summary>
public sealed class HitHealCompPr : CompProvider<HitHealComp, IGetter>
{
    public float HealPercent;

    protected override void ApplyInternal(HitHealComp from, ref HitHealComp to, IGetter? getter) => to.HealPercent.Set(HealPercent);

    protected override void ResetInternal(HitHealComp from, ref HitHealComp to)
    {
    }
}
