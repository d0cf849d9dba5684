using Engine.Ui;
using Game.Configs.Providers;

namespace Game.World;

/// <summary>An effect shown by a text (a damage number).</summary>
public sealed class WorldTextEffect : WorldEffect, ITextGetter
{
    private Text _text = null!;

    public void SetupText(Text text) => _text = text;

    Text ITextGetter.Get() => _text;
}
