using System.Numerics;

namespace Game.Configs.Looks;

/// <summary>
/// A sprite described by data and drawn procedurally: one shape with a fill and an outline, sized in world
/// units, with level marks (small pips) and an optional short label. Turned into engine sprites elsewhere.
/// </summary>
public sealed class SpriteLook
{
    public ELookShape Shape;

    /// <summary>"#RRGGBB" or "#RRGGBBAA".</summary>
    public string Fill = "";

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; none draws no outline.</summary>
    public string? Outline;

    public float OutlineWidth;

    public Vector2 Size;

    /// <summary>Corner radius of a rounded rectangle, ring thickness of a ring.</summary>
    public float Corner;

    /// <summary>Corner count of a polygon.</summary>
    public int Sides;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation;

    /// <summary>Pips drawn along the bottom edge, one per level.</summary>
    public int LvlMarks;

    /// <summary>A glyph or two drawn in the middle; none draws nothing.</summary>
    public string? Label;
}
