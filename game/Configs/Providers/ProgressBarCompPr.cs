/*
 * Takes the bar's renderer from the scene object's getter, which must not be null. A reset keeps
 * the renderer.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The progress bar renderer.</summary>
public sealed class ProgressBarCompPr : CompProvider<ProgressBarComp, IProgressBarGetter>
{
    protected override void ApplyInternal(ProgressBarComp from, ref ProgressBarComp to, IProgressBarGetter? getter) => to.Renderer = getter!.GetRenderer();

    protected override void ResetInternal(ProgressBarComp from, ref ProgressBarComp to)
    {
    }
}
