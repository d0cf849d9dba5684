/*
 * Covers the markup inside texts: which tags are understood, how they nest and close, and what
 * they do to glyph size, colour and underlines. Each test lays a string out through LayoutFixture
 * at 20 px and reads the glyphs or underline segments back. Expected positions are computed from
 * the font's own measures, so they hold for the shipped font only.
 */
using Engine.Core;
using static Engine.Tests.Text.LayoutFixture;

namespace Engine.Tests.Text;

public class RichTextTests
{
    /// <summary>
    /// Spaces produce no glyphs, so the expected strings leave them out: "a &lt; b &gt; c" reads
    /// back as "a&lt;b&gt;c". A closing tag with nothing left to close is shown as text, which is
    /// why the third "&lt;/u&gt;" of the nested case survives.
    /// </summary>
    [Theory]
    [InlineData("<allcaps>ação</allcaps> x", "AÇÃOx")]
    [InlineData("<ALLCAPS>привет", "ПРИВЕТ")]
    [InlineData("<b>x</b>", "<b>x</b>")]
    [InlineData("</u>x", "</u>x")]
    [InlineData("a < b > c", "a<b>c")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<size=0%>x", "<size=0%>x")]
    [InlineData("<size=-50%>x", "<size=-50%>x")]
    [InlineData("<size=80>x", "<size=80>x")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x")]
    [InlineData("<color=red>x", "<color=red>x")]
    [InlineData("<color=#FF00>x", "<color=#FF00>x")]
    [InlineData("<size=80%", "<size=80%")]
    [InlineData("<<u>x</u>", "<x")]
    [InlineData("<u><u>x</u></u></u>", "x</u>")]
    [InlineData("<>x", "<>x")]
    [InlineData("x<", "x<")]
    public void Known_tags_are_applied_and_anything_else_is_shown_as_written(string text, string drawn)
    {
        Assert.Equal(drawn, Drawn(Layout(text)));
    }

    [Fact]
    public void With_rich_text_off_tags_are_shown_as_written()
    {
        Assert.Equal("<u>x</u>", Drawn(Layout("<u>x</u>", Settings with { RichText = false })));
    }

    [Fact]
    public void A_size_tag_scales_the_font_size_and_glyphs_share_the_line_baseline()
    {
        var layout = Layout("<size=50%>ab</size>c");

        var glyphs = layout.Glyphs.ToArray();
        Assert.Equal([10f, 10f, 20f], glyphs.Select(g => g.Size));
        // Positions are glyph tops with y growing downwards. To sit on the same baseline, the 10
        // px glyphs start lower by the difference in ascent, about 18.56 - 9.28 = 9.28.
        Assert.Equal(Ascent(20f) - Ascent(10f), glyphs[0].Position.Y, 3);
        Assert.Equal(0f, glyphs[2].Position.Y, 3);
        Assert.Equal(Width("ab", 10f), glyphs[2].Position.X, 3);
        // The tallest text decides the line height, here the 20 px "c".
        Assert.Equal(LineHeight, layout.Size.Y, 3);
    }

    [Fact]
    public void A_line_of_small_text_only_is_lower()
    {
        var layout = Layout("<size=80%>small");

        Assert.Equal(0.8f * LineHeight, layout.Size.Y, 3);
        Assert.Equal(0.8f * Width("small"), layout.Size.X, 3);
    }

    [Fact]
    public void Colour_tags_take_eight_or_six_hex_digits_and_nest()
    {
        var layout = Layout("<color=#FF000080>r<color=#00FF00>g</color>r</color>w");

        var colours = layout.Glyphs.ToArray().Select(g => g.Color).ToArray();
        // The last two hex digits are alpha: 80 is 128 of 255. Closing the inner green must bring
        // this colour back, not white.
        var halfRed = new Color(1f, 0f, 0f, 128f / 255f);
        Assert.Equal([halfRed, new Color(0f, 1f, 0f), halfRed, Color.White], colours);
    }

    [Fact]
    public void Tags_closed_out_of_order_close_their_own_kind_and_a_tag_left_open_lasts_to_the_end()
    {
        // "</size>" comes while the colour tag is the innermost one, yet it ends only the size:
        // "a" is 16 px red, "b" 20 px red, "c" plain. The unclosed "<u>" still gives "d" its
        // segment.
        var layout = Layout("<size=80%><color=#FF0000FF>a</size>b</color>c<u>d");

        var glyphs = layout.Glyphs.ToArray();
        var red = new Color(1f, 0f, 0f);
        Assert.Equal([(16f, red), (20f, red), (20f, Color.White), (20f, Color.White)], glyphs.Select(g => (g.Size, g.Color)));
        Assert.Single(layout.Underlines.ToArray());
    }

    [Fact]
    public void Underlined_neighbours_share_one_segment_below_the_baseline()
    {
        var layout = Layout("x <u>under line</u> y");

        var segment = Assert.Single(layout.Underlines.ToArray());
        Assert.Equal(Width("x "), segment.Position.X, 3);
        // The width includes the space between the words, although no glyph is drawn for it.
        Assert.Equal(Width("under line"), segment.Width, 3);
        // The font places the underline 40 units below the baseline, which at 20 px is 20 * 40 /
        // 2048, about 0.39.
        Assert.Equal(Ascent(20f) + (20f * 40f / 2048f), segment.Position.Y, 3);
        Assert.Equal(20f * 90f / 2048f, segment.Thickness, 3);
    }

    [Fact]
    public void An_underline_wrapped_over_two_lines_is_two_segments()
    {
        // The rect is exactly as wide as "one", so the line breaks after the space, and that space
        // adds nothing to the first segment.
        var layout = Layout("<u>one two</u>", width: Width("one"));

        var segments = layout.Underlines.ToArray();
        Assert.Equal(2, segments.Length);
        Assert.Equal([Width("one"), Width("two")], segments.Select(s => MathF.Round(s.Width, 3)).ToArray(), new ApproxComparer());
        Assert.Equal(LineHeight, segments[1].Position.Y - segments[0].Position.Y, 3);
    }

    private sealed class ApproxComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-2f;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance only a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(float obj) => 0;
    }
}
