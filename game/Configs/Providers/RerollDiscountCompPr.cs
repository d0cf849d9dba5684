/*
 * Writes the configured discount into the component when applied. The reset leaves it alone, so a
 * value set by RerollDiscountCompMod is kept.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>A reroll discount as a fraction (0.25 = 25 %).</summary>
public sealed class RerollDiscountCompPr : CompProvider<RerollDiscountComp, IGetter>
{
    public float DiscountPercent;

    protected override void ApplyInternal(RerollDiscountComp from, ref RerollDiscountComp to, IGetter? getter) => to.DiscountPercent = DiscountPercent;

    protected override void ResetInternal(RerollDiscountComp from, ref RerollDiscountComp to)
    {
    }
}
