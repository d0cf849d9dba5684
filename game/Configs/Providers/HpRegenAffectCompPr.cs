/*
 * Copies the stored healing share into the aura component at build; the empty reset means a reused
 * entity keeps its current value.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Regeneration aura: the share of the maximum healed per second.</summary>
public sealed class HpRegenAffectCompPr : CompProvider<HpRegenAffectComp, IGetter>
{
    public float HpPercentPerSec;

    protected override HpRegenAffectComp Template => new() { HpPercentPerSec = HpPercentPerSec };

    /// <summary>
    /// The template arrives by value, so later changes to the component never reach the stored
    /// record.
    /// </summary>
    protected override void ApplyInternal(HpRegenAffectComp from, ref HpRegenAffectComp to, IGetter? getter) => to = from;

    protected override void ResetInternal(HpRegenAffectComp from, ref HpRegenAffectComp to)
    {
    }
}
