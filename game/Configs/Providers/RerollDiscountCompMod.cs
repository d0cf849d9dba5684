/*
 * Replaces the component's discount rather than adding to it: 0.1 followed by 0.25 gives 0.25.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Sets the reroll discount.</summary>
public sealed class RerollDiscountCompMod : CompModifier<RerollDiscountComp>
{
    public float DiscountPercent;

    protected override void ApplyInternal(ref RerollDiscountComp comp) => comp.DiscountPercent = DiscountPercent;
}
