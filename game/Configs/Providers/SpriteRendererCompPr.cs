/*
 * Stores the scene object's sprite renderer in the component. Applying needs a getter that is not
 * null, and a reset keeps the reference.
 */
using Game.Shared.Comps;

namespace Game.Configs.Providers;

/// <summary>The scene object's sprite renderer.</summary>
public sealed class SpriteRendererCompPr : CompProvider<SpriteRendererComp, ISpriteRendererGetter>
{
    protected override void ApplyInternal(SpriteRendererComp from, ref SpriteRendererComp to, ISpriteRendererGetter? getter) => to.Value = getter!.Get();

    protected override void ResetInternal(SpriteRendererComp from, ref SpriteRendererComp to)
    {
    }
}
