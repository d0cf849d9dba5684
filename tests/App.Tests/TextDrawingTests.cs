/*
 * Lays out four texts, draws them in one frame of a real window and counts magenta pixels in the
 * screenshot. Ink has to appear within the rect of each layout and nowhere beyond a small margin,
 * and the underlined text must show its line. While the window is still open, a separate font
 * atlas is also checked for growing to the Greek glyphs. Positions are picture pixels with y down,
 * so a layout's origin is its top left corner.
 */
using System.Numerics;
using Engine.Text;

namespace App.Tests;

/// <summary>Draws laid-out texts through the window's renderer and checks where their pixels landed.</summary>
[Collection(InProcessWindowCollection.Name)]
public class TextDrawingTests(XDisplayFixture x)
{
    /// <summary>
    /// Pixels allowed around a rect for glyph edges that reach slightly past the laid-out size.
    /// </summary>
    private const int Margin = 4;
    private static readonly Engine.Core.Color _ink = new(1f, 0f, 1f);

    [SkippableFact]
    public void English_Portuguese_Russian_and_Greek_texts_draw_inside_their_laid_out_rects()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        NativeEnvironment.Set("DISPLAY", x.Display!);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "text.png");
        var cache = new TextLayoutCache(TextFont.Default);
        var settings = new TextSettings(40f, _ink);
        (TextLayout Layout, Vector2 Origin)[] texts =
        [
            (cache.Get("Hello", settings, float.PositiveInfinity, 0f), new Vector2(80f, 160f)),
            (cache.Get("<u>ação</u>", settings, float.PositiveInfinity, 0f), new Vector2(80f, 300f)),
            (cache.Get("Привет", settings with { FontSize = 20f }, float.PositiveInfinity, 0f), new Vector2(80f, 440f)),

            // Greek is not rasterised up front: the atlas is extended the first time it is drawn.
            (cache.Get("Γειά σου", settings, float.PositiveInfinity, 0f), new Vector2(80f, 700f)),
        ];

        DrawOneFrame(shot, texts);

        var image = PngImage.Read(shot);
        foreach (var (layout, origin) in texts)
        {
            // The rect is taken without the margin, and 5 percent coverage is enough: a 100 by 40
            // rect needs more than 200 inked pixels.
            var inked = CountInk(image, origin, origin + layout.Size);
            Assert.True(inked > layout.Size.X * layout.Size.Y * 0.05f, $"only {inked} inked pixels in the rect at {origin}");
        }

        var anywhere = CountInk(image, Vector2.Zero, new Vector2(image.Width, image.Height));
        var inside = texts.Sum(t => CountInk(image, t.Origin - new Vector2(Margin), t.Origin + t.Layout.Size + new Vector2(Margin)));
        // Equal totals mean no ink lies outside the widened rects. The rects must not overlap, or
        // shared ink would be counted twice and the sums would differ.
        Assert.Equal(anywhere, inside);

        // Only the second text has an underline tag, and its layout must hold exactly one line,
        // placed relative to the text's origin.
        var underline = Assert.Single(texts[1].Layout.Underlines.ToArray());
        // Probes the middle of the underline, from one pixel above it to one below its thickness,
        // so rounding to whole pixels does not miss it.
        var at = texts[1].Origin + underline.Position + new Vector2(underline.Width / 2f, 0f);
        Assert.True(CountInk(image, at - new Vector2(0f, 1f), at + new Vector2(1f, underline.Thickness + 1f)) > 0, "no underline drawn");
    }

    private static void DrawOneFrame(string shot, (TextLayout Layout, Vector2 Origin)[] texts)
    {
        var renderer = new RaylibRenderer();
        using var signals = new TerminationSignals();
        Assert.True(
            RaylibWindow.TryOpen(WindowHost.DefaultWidth, WindowHost.DefaultHeight, "text test", renderer, signals, out var window, out var whyNot),
            whyNot);
        using (window)
        {
            renderer.BeginFrame(WindowHost.DefaultWidth, WindowHost.DefaultHeight);
            foreach (var (layout, origin) in texts)
            {
                renderer.DrawText(new TextDraw(layout, origin, 1f, Engine.Core.Color.White));
            }

            renderer.CapturePath = shot;
            renderer.EndFrame();
            Assert.False(renderer.CaptureFailed);
            // Runs before the window closes, since Raylib needs its graphics context to build font
            // textures.
            AssertAtlasGrowsToTheGlyphsAsked(texts[^1].Layout);
        }
    }

    // Raylib draws a character missing from its atlas as '?', which would ink the rect just the same.
    private static void AssertAtlasGrowsToTheGlyphsAsked(TextLayout layout)
    {
        using var atlas = new RaylibFontAtlas(TextFont.Default);
        var first = layout.Glyphs[0].Codepoint;
        // With no extra glyphs asked for, the lookup of the first letter, U+0393, must come back
        // as another character; otherwise the growth check below would prove nothing.
        Assert.NotEqual(first, Raylib_cs.Raylib.GetGlyphInfo(atlas.Get([]), first).Value);

        var font = atlas.Get(layout.Glyphs);

        foreach (var glyph in layout.Glyphs)
        {
            Assert.Equal(glyph.Codepoint, Raylib_cs.Raylib.GetGlyphInfo(font, glyph.Codepoint).Value);
        }
    }

    // Strong magenta only: the test pattern behind has none, and anti-aliased glyph edges are left out.
    private static int CountInk(PngImage image, Vector2 from, Vector2 to)
    {
        var count = 0;
        // The start is cut down and the end rounded up to whole pixels, then both are clamped to
        // the picture, so a rect reaching past an edge is counted only where it overlaps.
        for (var y = Math.Max(0, (int)from.Y); y < Math.Min(image.Height, (int)MathF.Ceiling(to.Y)); y++)
        {
            for (var x = Math.Max(0, (int)from.X); x < Math.Min(image.Width, (int)MathF.Ceiling(to.X)); x++)
            {
                var pixel = image[x, y];
                // Red and blue must be high and green low: the pure ink 0xFF00FFFF passes, while
                // white fails on green.
                if ((pixel >> 24) > 180 && ((pixel >> 16) & 0xFF) < 90 && ((pixel >> 8) & 0xFF) > 180)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
