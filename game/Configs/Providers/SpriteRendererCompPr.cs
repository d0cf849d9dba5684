namespace Game.Configs.Providers;

/// <summary>The scene object's main sprite renderer.</summary>
public sealed class SpriteRendererCompPr : CompPr
{
}
