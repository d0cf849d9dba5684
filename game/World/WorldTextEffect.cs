using Engine.Rendering;
using Game.Configs.Providers;

namespace Game.World;

/// <summary>An effect shown by a text (a damage number).</summary>
public sealed class WorldTextEffect : WorldEffect, ITextGetter
{
    private TextRenderer _text = null!;

    public void SetupText(TextRenderer text) => _text = text;

    TextRenderer ITextGetter.Get() => _text;
}
