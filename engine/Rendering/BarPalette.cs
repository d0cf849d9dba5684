using Engine.Core;

namespace Engine.Rendering;

/// <summary>The colours of a <see cref="SpriteShading.BarFill"/> bar: its background, its trailing part and its filled part.</summary>
public readonly record struct BarPalette(Color Back, Color Trail, Color Fill)
{
    public static BarPalette Default => new(new Color(0.1f, 0.1f, 0.1f, 0.85f), new Color(0.95f, 0.95f, 0.9f), new Color(0.3f, 0.85f, 0.3f));
}
