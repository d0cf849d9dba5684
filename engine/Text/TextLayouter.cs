using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Text;

/// <summary>
/// Lays a text out in a rect of one font: tags applied, lines wrapped on spaces (a word longer than the
/// rect is broken), each line aligned in the rect, glyphs placed on a shared baseline per line.
/// Not thread-safe: it reuses its working lists.
/// </summary>
public sealed class TextLayouter(TextFont font)
{
    // Absorbs rounding so a text laid out at its own preferred width does not wrap.
    private const float WidthTolerance = 1e-3f;

    private readonly RichTextReader _reader = new();
    private readonly List<StyledChar> _chars = [];
    private readonly List<TextLine> _lines = [];
    private readonly List<GlyphQuad> _glyphs = [];
    private readonly List<UnderlineSegment> _underlines = [];

    /// <summary>
    /// Lays <paramref name="text"/> out in a rect of <paramref name="width"/> by <paramref name="height"/> pixels.
    /// An infinite width never wraps and aligns to the longest line; a height of 0 aligns to the lines' own height.
    /// </summary>
    public TextLayout Layout(string text, in TextSettings settings, float width, float height)
    {
        _reader.Read(text, settings, font.Metrics, _chars);
        BreakLines(settings.Wrap ? width : float.PositiveInfinity, settings.FontSize);
        var contentWidth = 0f;
        var contentHeight = 0f;
        foreach (var line in _lines)
        {
            contentWidth = Math.Max(contentWidth, line.Width);
            contentHeight += LineAdvance(line, settings);
        }

        var boxWidth = float.IsFinite(width) ? width : contentWidth;
        var boxHeight = height > 0f && float.IsFinite(height) ? height : contentHeight;
        var top = settings.Vertical switch
        {
            VerticalAlignment.Middle => (boxHeight - contentHeight) / 2f,
            VerticalAlignment.Bottom => boxHeight - contentHeight,
            _ => 0f,
        };
        Place(settings, boxWidth, top);
        return new TextLayout(font, [.. _glyphs], [.. _underlines], new Vector2(contentWidth, contentHeight), _lines.Count);
    }

    private float LineAdvance(in TextLine line, in TextSettings settings)
    {
        var metrics = font.Metrics;
        return line.MaxSize * (metrics.Ascender - metrics.Descender + metrics.LineGap) / metrics.UnitsPerEm * settings.LineSpacing;
    }

    private void BreakLines(float maxWidth, float baseSize)
    {
        _lines.Clear();
        var chars = CollectionsMarshal.AsSpan(_chars);
        var start = 0;
        var breakAfter = -1;
        var x = 0f;
        for (var i = 0; i < chars.Length; i++)
        {
            ref readonly var c = ref chars[i];
            if (c.IsLineFeed)
            {
                EndLine(start, i, c.Size);
                start = i + 1;
                breakAfter = -1;
                x = 0f;
                continue;
            }

            if (!c.IsSpace && x + c.Advance > maxWidth + WidthTolerance && i > start)
            {
                if (breakAfter > start)
                {
                    EndLine(start, breakAfter, baseSize);
                    start = breakAfter;
                    x = SumAdvances(chars, start, i);
                }

                if (x + c.Advance > maxWidth + WidthTolerance && i > start)
                {
                    EndLine(start, i, baseSize);
                    start = i;
                    x = 0f;
                }

                breakAfter = -1;
            }

            if (c.IsSpace)
            {
                breakAfter = i + 1;
            }

            x += c.Advance;
        }

        EndLine(start, chars.Length, baseSize);
    }

    private static float SumAdvances(ReadOnlySpan<StyledChar> chars, int start, int end)
    {
        var sum = 0f;
        for (var i = start; i < end; i++)
        {
            sum += chars[i].Advance;
        }

        return sum;
    }

    // An empty line takes the size of its line feed (or the text's size), so blank lines keep their height.
    private void EndLine(int start, int end, float emptySize)
    {
        var chars = CollectionsMarshal.AsSpan(_chars);
        var visibleEnd = end;
        while (visibleEnd > start && chars[visibleEnd - 1].IsSpace)
        {
            visibleEnd--;
        }

        var maxSize = 0f;
        for (var i = start; i < end; i++)
        {
            maxSize = Math.Max(maxSize, chars[i].Size);
        }

        _lines.Add(new TextLine(start, end, visibleEnd, SumAdvances(chars, start, visibleEnd), maxSize > 0f ? maxSize : emptySize));
    }

    private void Place(in TextSettings settings, float boxWidth, float top)
    {
        _glyphs.Clear();
        _underlines.Clear();
        var metrics = font.Metrics;
        var chars = CollectionsMarshal.AsSpan(_chars);
        var lineTop = top;
        foreach (var line in _lines)
        {
            var x = settings.Horizontal switch
            {
                HorizontalAlignment.Center => (boxWidth - line.Width) / 2f,
                HorizontalAlignment.Right => boxWidth - line.Width,
                _ => 0f,
            };
            var baseline = lineTop + (line.MaxSize * metrics.Ascender / metrics.UnitsPerEm);
            for (var i = line.Start; i < line.VisibleEnd; i++)
            {
                ref readonly var c = ref chars[i];
                if (!c.IsSpace && !c.IsLineFeed)
                {
                    var cellTop = baseline - (c.Size * metrics.Ascender / metrics.UnitsPerEm);
                    _glyphs.Add(new GlyphQuad(c.Codepoint, new Vector2(x, cellTop), c.Size, c.Color));
                }

                if (c.Underline)
                {
                    AddUnderline(c, x, baseline);
                }

                x += c.Advance;
            }

            lineTop += LineAdvance(line, settings);
        }
    }

    // Neighbouring underlined characters of one size and colour on a line share one segment.
    private void AddUnderline(in StyledChar c, float x, float baseline)
    {
        var metrics = font.Metrics;
        var y = baseline - (c.Size * metrics.UnderlinePosition / metrics.UnitsPerEm);
        var thickness = c.Size * metrics.UnderlineThickness / metrics.UnitsPerEm;
        if (_underlines.Count > 0)
        {
            var last = _underlines[^1];
            if (last.Position.Y == y && last.Thickness == thickness && last.Color == c.Color
                && MathF.Abs(last.Position.X + last.Width - x) < WidthTolerance)
            {
                _underlines[^1] = last with { Width = last.Width + c.Advance };
                return;
            }
        }

        _underlines.Add(new UnderlineSegment(new Vector2(x, y), c.Advance, thickness, c.Color));
    }
}
