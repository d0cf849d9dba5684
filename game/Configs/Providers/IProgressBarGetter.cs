using Engine.Rendering;

namespace Game.Configs.Providers;

/// <summary>Hands out the progress bar renderer.</summary>
public interface IProgressBarGetter : IGetter
{
    SpriteRenderer GetRenderer();
}
