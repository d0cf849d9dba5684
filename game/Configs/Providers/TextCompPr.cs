/*
 * Stores the scene object's text in the component; the getter must not be null, and a reset keeps
 * the reference.
 */
using Game.Shared.Comps;

namespace Game.Configs.Providers;

/// <summary>The scene object's text.</summary>
public sealed class TextCompPr : CompProvider<TextComp, ITextGetter>
{
    protected override void ApplyInternal(TextComp from, ref TextComp to, ITextGetter? getter) => to.Value = getter!.Get();

    protected override void ResetInternal(TextComp from, ref TextComp to)
    {
    }
}
