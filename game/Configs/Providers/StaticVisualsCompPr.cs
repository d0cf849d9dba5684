/*
 * Joins two sources in one component: the drawing order comes from the configuration by way of
 * Template, the sprite from the scene object's getter, which must not be null. A reset changes
 * neither.
 */
using Game.Battle;

namespace Game.Configs.Providers;

/// <summary>The building's static part, drawn above or below the main sprite.</summary>
public sealed class StaticVisualsCompPr : CompProvider<StaticVisualsComp, IStaticVisualsGetter>
{
    public bool IsAbove;

    protected override StaticVisualsComp Template => new() { IsAbove = IsAbove };

    protected override void ApplyInternal(StaticVisualsComp from, ref StaticVisualsComp to, IStaticVisualsGetter? getter)
    {
        to.IsAbove = from.IsAbove;
        to.StaticSprite = getter!.GetStaticSprite();
    }

    protected override void ResetInternal(StaticVisualsComp from, ref StaticVisualsComp to)
    {
    }
}
