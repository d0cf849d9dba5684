/*
 * Takes the sprite of the range circle from the scene object's getter, which must not be null. The
 * reset writes nothing, so the component keeps that sprite.
 */
using Game.Combat;

namespace Game.Configs.Providers;

/// <summary>The renderer of a turret's range circle.</summary>
public sealed class RangeVisualizationCompPr : CompProvider<RangeVisualizationComp, IRangeVisualizationGetter>
{
    protected override void ApplyInternal(RangeVisualizationComp from, ref RangeVisualizationComp to, IRangeVisualizationGetter? getter) =>
        to.RangeVisualizeSprite = getter!.GetVisualizeSprite();

    protected override void ResetInternal(RangeVisualizationComp from, ref RangeVisualizationComp to)
    {
    }
}
