using Engine.Rendering;

namespace Game.Configs.Providers;

/// <summary>Hands out the hit-point bar renderer.</summary>
public interface IHpBarGetter : IGetter
{
    SpriteRenderer GetRenderer();
}
