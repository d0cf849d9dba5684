using Engine.Rendering;

namespace Game.Configs.Providers;

/// <summary>Hands out the world text.</summary>
public interface ITextGetter : IGetter
{
    TextRenderer Get();
}
