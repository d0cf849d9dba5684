/*
 * Gives a progress aura its multiplier through Template, and applying overwrites the whole target
 * component. The reset writes nothing, so a Mult set by ProgressAffectCompMod stays.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>Progress aura: the multiplier given to neighbours.</summary>
public sealed class ProgressAffectCompPr : CompProvider<ProgressAffectComp, IGetter>
{
    public float Mult;

    protected override ProgressAffectComp Template => new() { Mult = Mult };

    protected override void ApplyInternal(ProgressAffectComp from, ref ProgressAffectComp to, IGetter? getter) => to = from;

    protected override void ResetInternal(ProgressAffectComp from, ref ProgressAffectComp to)
    {
    }
}
