/*
 * Copies the animator reference from the scene object when the entity is built; the empty reset
 * lets it survive reuse.
 */
using Game.Shared.Comps;

namespace Game.Configs.Providers;

/// <summary>The scene object's animator.</summary>
public sealed class AnimatorCompPr : CompProvider<AnimatorComp, IAnimatorGetter>
{
    protected override void ApplyInternal(AnimatorComp from, ref AnimatorComp to, IAnimatorGetter? getter) => to.Value = getter!.Get();

    protected override void ResetInternal(AnimatorComp from, ref AnimatorComp to)
    {
    }
}
