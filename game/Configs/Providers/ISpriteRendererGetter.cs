using Engine.Rendering;

namespace Game.Configs.Providers;

/// <summary>Hands out the main sprite renderer.</summary>
public interface ISpriteRendererGetter : IGetter
{
    SpriteRenderer Get();
}
