using Engine.Core;
using Engine.Rendering;

namespace Game.Combat.Bars;

/// <summary>Bars carry their fractions in the sprite colour: red the filled part, green the trail; blue and alpha stay.</summary>
public static class BarColors
{
    public static void SetHp(SpriteRenderer renderer, float hp, float diff)
    {
        var color = renderer.Color;
        renderer.Color = new Color(hp, diff, color.B, color.A);
    }

    public static void SetProgress(SpriteRenderer renderer, float fill)
    {
        var color = renderer.Color;
        renderer.Color = new Color(fill, 1f, color.B, color.A);
    }
}
