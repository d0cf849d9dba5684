using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Hit points: the base maximum when built; every spawn starts full, multipliers left on a reused entity included.</summary>
public sealed class HpCompPr : CompProvider<HpComp, IGetter>
{
    public float Max;

    protected override void ApplyInternal(HpComp from, ref HpComp to, IGetter? getter) => to.Max.Set(Max);

    protected override void ResetInternal(HpComp from, ref HpComp to) => to.Curr = to.Max.ValueWithMult;
}
