using Engine.Rendering;

namespace Game.Configs.Providers;

/// <summary>Hands out the renderer of a turret's static part.</summary>
public interface IStaticVisualsGetter : IGetter
{
    SpriteRenderer GetStaticSprite();
}
