using System.Text;
using Engine.Core;
using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>Lays texts out in the shipped font at 20 px and reads the lines back from the glyphs.</summary>
public static class LayoutFixture
{
    public const float Size = 20f;

    public static TextFont Font => TextFont.Default;

    public static float LineHeight => Size * (1901f + 483f) / 2048f;

    public static float Ascent(float size) => size * 1901f / 2048f;

    public static TextSettings Settings => new(Size, Color.White);

    /// <summary>The width of <paramref name="text"/> on one line, kerned and summed the way the layout sums it.</summary>
    public static float Width(string text, float size = Size)
    {
        var metrics = Font.Metrics;
        var width = 0f;
        for (var i = 0; i < text.Length; i++)
        {
            var advance = metrics.GetAdvance(text[i]) * size / metrics.UnitsPerEm;
            if (i + 1 < text.Length)
            {
                advance += metrics.GetKerning(text[i], text[i + 1]) * size / metrics.UnitsPerEm;
            }

            width += advance;
        }

        return width;
    }

    public static TextLayout Layout(string text, TextSettings? settings = null, float width = float.PositiveInfinity, float height = 0f) =>
        new TextLayouter(Font).Layout(text, settings ?? Settings, width, height);

    /// <summary>The drawn characters of each line, top to bottom, spaces not being drawn.</summary>
    public static string[] Lines(TextLayout layout)
    {
        var lines = new SortedDictionary<float, StringBuilder>();
        foreach (var glyph in layout.Glyphs)
        {
            var top = MathF.Round(glyph.Position.Y, 2);
            if (!lines.TryGetValue(top, out var line))
            {
                line = new StringBuilder();
                lines[top] = line;
            }

            line.Append(char.ConvertFromUtf32(glyph.Codepoint));
        }

        return [.. lines.Values.Select(l => l.ToString())];
    }

    public static string Drawn(TextLayout layout) => string.Concat(layout.Glyphs.ToArray().Select(g => char.ConvertFromUtf32(g.Codepoint)));
}
