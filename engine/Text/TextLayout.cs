using System.Numerics;

namespace Engine.Text;

/// <summary>A text laid out in its rect: the glyphs and underlines to draw, and the size its lines take.</summary>
public sealed class TextLayout
{
    private readonly GlyphQuad[] _glyphs;
    private readonly UnderlineSegment[] _underlines;

    internal TextLayout(TextFont font, GlyphQuad[] glyphs, UnderlineSegment[] underlines, Vector2 size, int lineCount)
    {
        Font = font;
        _glyphs = glyphs;
        _underlines = underlines;
        Size = size;
        LineCount = lineCount;
    }

    public TextFont Font { get; }

    public ReadOnlySpan<GlyphQuad> Glyphs => _glyphs;

    public ReadOnlySpan<UnderlineSegment> Underlines => _underlines;

    /// <summary>The width of the longest line and the height of all lines, in pixels.</summary>
    public Vector2 Size { get; }

    public int LineCount { get; }
}
