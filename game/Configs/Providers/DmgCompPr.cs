using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The damage of one hit, set when built; multipliers survive reuse.</summary>
public sealed class DmgCompPr : CompProvider<DmgComp, IGetter>
{
    public float Amount;

    protected override void ApplyInternal(DmgComp from, ref DmgComp to, IGetter? getter) => to.Amount.Set(Amount);

    protected override void ResetInternal(DmgComp from, ref DmgComp to)
    {
    }
}
