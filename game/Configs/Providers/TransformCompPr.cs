/*
 * Stores the scene object's transform in the component. Applying needs a getter that is not null;
 * a reset keeps the reference.
 */
using Game.Shared.Comps;

namespace Game.Configs.Providers;

/// <summary>The scene object's transform.</summary>
public sealed class TransformCompPr : CompProvider<TransformComp, ITransformGetter>
{
    protected override void ApplyInternal(TransformComp from, ref TransformComp to, ITransformGetter? getter) => to.Value = getter!.Get();

    protected override void ResetInternal(TransformComp from, ref TransformComp to)
    {
    }
}
