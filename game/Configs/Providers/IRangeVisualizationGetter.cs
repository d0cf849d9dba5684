using Engine.Rendering;

namespace Game.Configs.Providers;

/// <summary>Hands out the renderer that shows the attack range.</summary>
public interface IRangeVisualizationGetter : IGetter
{
    SpriteRenderer GetVisualizeSprite();
}
