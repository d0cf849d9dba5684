using Engine.Core;
using Engine.Rendering;

namespace Game.World;

/// <summary>The colours of the views' bars: hit points green for the player's side and red for enemies over a light
/// trail, the fight timer yellow over blue.</summary>
public static class BarPalettes
{
    private static readonly Color _back = new(0.08f, 0.08f, 0.1f, 0.85f);
    private static readonly Color _hpTrail = new(0.95f, 0.93f, 0.85f);

    public static BarPalette AllyHp => new(_back, _hpTrail, new Color(0.3f, 0.8f, 0.3f));

    public static BarPalette EnemyHp => new(_back, _hpTrail, new Color(0.9f, 0.25f, 0.2f));

    public static BarPalette Progress => new(_back, new Color(0.2f, 0.35f, 0.65f), new Color(0.98f, 0.8f, 0.2f));
}
