/*
 * Covers plain text layout: wrapping, advances and kerning, alignment in a rect, line spacing, and
 * the empty or unsupported input cases. Texts go through LayoutFixture at 20 px, where one line is
 * 20 * 2384 / 2048 = 23.28125 high. Rect widths and expected positions are mostly derived from the
 * measured width of a sample string, so a limit often fits its text exactly.
 */
using Engine.Text;
using static Engine.Tests.Text.LayoutFixture;

namespace Engine.Tests.Text;

public class TextLayoutTests
{
    /// <summary>
    /// In the expected column "|" separates lines. With a width of 0 a line still takes one
    /// character, so "a bb" becomes three lines, and extra spaces at a break are not carried over
    /// to the next line.
    /// </summary>
    [Theory]
    [InlineData("one two three", "one two", "one two|three")]
    [InlineData("one two three", "one two three", "one two three")]
    [InlineData("one   two", "one", "one|two")]
    [InlineData("abcdefgh", "abc", "abc|def|gh")]
    [InlineData("ab cdefghij", "abcd", "ab|cdef|ghij")]
    [InlineData("a bb", "", "a|b|b")]
    [InlineData("first\nsecond line", "first second line", "first|second line")]
    public void Lines_wrap_after_spaces_and_a_word_wider_than_the_rect_is_broken(string text, string widthOf, string expected)
    {
        var layout = Layout(text, width: Width(widthOf));

        // Spaces are stripped from the expectation because Lines rebuilds the text from drawn
        // glyphs only.
        Assert.Equal(expected.Replace(" ", string.Empty, StringComparison.Ordinal).Split('|'), Lines(layout));
        Assert.Equal(expected.Split('|').Length, layout.LineCount);
    }

    [Fact]
    public void Without_wrapping_only_line_feeds_start_a_line()
    {
        // The rect is only as wide as "one", so the first line runs past it and nothing but the
        // line feed breaks the text.
        var layout = Layout("one two three\nfour", Settings with { Wrap = false }, width: Width("one"));

        Assert.Equal(["onetwothree", "four"], Lines(layout));
    }

    [Fact]
    public void Glyphs_advance_by_the_font_metrics_kerned_and_a_blank_line_keeps_its_height()
    {
        var layout = Layout("Wa\n\nb");

        var glyphs = layout.Glyphs.ToArray();
        Assert.Equal(['W', 'a', 'b'], glyphs.Select(g => g.Codepoint));
        Assert.Equal(0f, glyphs[0].Position.X);
        // The advance of "W" less its kerning with "a": 1894 units, or about 18.5 px.
        Assert.Equal((2025 - 131) * Size / 2048f, glyphs[1].Position.X, 3);
        // The blank line has no glyphs but still takes up a line, so "b" starts two line heights
        // down.
        Assert.Equal(2 * LineHeight, glyphs[2].Position.Y, 3);
        Assert.Equal(3, layout.LineCount);
        Assert.Equal(3 * LineHeight, layout.Size.Y, 3);
    }

    [Theory]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Top, 0f, 0f)]
    [InlineData(HorizontalAlignment.Center, VerticalAlignment.Middle, 0.5f, 0.5f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Bottom, 1f, 1f)]
    [InlineData(HorizontalAlignment.Right, VerticalAlignment.Top, 1f, 0f)]
    [InlineData(HorizontalAlignment.Left, VerticalAlignment.Bottom, 0f, 1f)]
    public void Each_line_is_aligned_in_the_rect(HorizontalAlignment horizontal, VerticalAlignment vertical, float xShare, float yShare)
    {
        const float rectWidth = 300f, rectHeight = 200f;

        var layout = Layout("wide line\nnarrow", Settings with { Horizontal = horizontal, Vertical = vertical }, rectWidth, rectHeight);

        var glyphs = layout.Glyphs.ToArray();
        // The two lines leave 200 - 46.5625 = 153.4375 free, and the share says how much of it
        // goes above: 0.5 gives 76.71875.
        var top = (rectHeight - (2 * LineHeight)) * yShare;
        Assert.Equal((rectWidth - Width("wide line")) * xShare, glyphs[0].Position.X, 3);
        Assert.Equal(top, glyphs[0].Position.Y, 3);
        // Skips the first line's glyphs; the space in "wide line" has none, so there are 8 and not
        // 9.
        var narrow = glyphs["wideline".Length];
        Assert.Equal((rectWidth - Width("narrow")) * xShare, narrow.Position.X, 3);
        Assert.Equal(top + LineHeight, narrow.Position.Y, 3);
    }

    [Fact]
    public void Trailing_spaces_do_not_push_a_right_aligned_line_off_the_edge()
    {
        var layout = Layout("end   ", Settings with { Horizontal = HorizontalAlignment.Right }, 100f, 0f);

        Assert.Equal(100f - Width("end"), layout.Glyphs[0].Position.X, 3);
        // The reported size leaves the trailing spaces out too, so it matches what alignment uses.
        Assert.Equal(Width("end"), layout.Size.X, 3);
    }

    [Fact]
    public void Line_spacing_multiplies_the_line_height()
    {
        var layout = Layout("a\nb", Settings with { LineSpacing = 1.5f });

        Assert.Equal(1.5f * LineHeight, layout.Glyphs[1].Position.Y, 3);
        // The factor applies to the last line as well: 2 lines * 1.5 = 3 line heights.
        Assert.Equal(3f * LineHeight, layout.Size.Y, 3);
    }

    [Fact]
    public void An_empty_text_is_one_line_high_and_draws_nothing()
    {
        var layout = Layout(string.Empty);

        Assert.Equal(0, layout.Glyphs.Length);
        // The height of one line is kept, so an empty text still takes up vertical room.
        Assert.Equal(new System.Numerics.Vector2(0f, LineHeight), layout.Size);
    }

    [Fact]
    public void A_character_the_font_lacks_is_drawn_as_the_replacement_character_and_measured_as_one()
    {
        var layout = Layout("a\u4E2Db");

        Assert.Equal("a\uFFFDb", Drawn(layout));
        // The width uses the advance and kerning of the character actually drawn, so the measured
        // size matches what is shown.
        Assert.Equal(Width("a\uFFFDb"), layout.Size.X, 3);
    }
}
