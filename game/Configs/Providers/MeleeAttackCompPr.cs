using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Melee: seconds to the hit, and the share of the cycle after it (below 1).</summary>
public sealed class MeleeAttackCompPr : CompProvider<MeleeAttackComp, IGetter>
{
    public float Duration;

    public float HitOffsetPercent;

    protected override void ApplyInternal(MeleeAttackComp from, ref MeleeAttackComp to, IGetter? getter) => to.Init(Duration, HitOffsetPercent);

    protected override void ResetInternal(MeleeAttackComp from, ref MeleeAttackComp to)
    {
        to.DmgTimer = 0f;
        to.PauseTimer = 0f;
        to.IsAttackInProgress = false;
    }
}
