/*
 * Checks how text is measured and how finished layouts are cached, going through `TextBlock` and
 * the `TextLayoutCache` handed to it. Expected sizes are built from the statically imported
 * fixture members, so no font measurements are written out here. A test makes its own cache
 * because reuse is judged by reference identity and by entry count, which sharing would disturb.
 */
using System.Numerics;
using Engine.Core;
using Engine.Text;
using static Engine.Tests.Text.LayoutFixture;

namespace Engine.Tests.Text;

public class TextMeasureTests
{
    [Fact]
    public void Preferred_size_is_the_longest_line_by_all_lines_and_preferred_height_wraps_at_the_width()
    {
        var block = new TextBlock(new TextLayoutCache(Font)) { Text = "one two three\nfour", FontSize = Size };

        // Preferred size ignores wrapping: the newline alone splits the text, giving two lines of
        // which the first is wider.
        Assert.Equal(new Vector2(Width("one two three"), 2 * LineHeight), block.PreferredSize);
        // At the width of "one two" the word "three" moves down, and "four" keeps its own line, so
        // there are three lines.
        Assert.Equal(3 * LineHeight, block.GetPreferredHeight(Width("one two")), 3);
        // The preferred width must fit its own text. If rounding made it a hair too narrow, the
        // last word would wrap and the height would grow to three lines.
        Assert.Equal(2 * LineHeight, block.GetPreferredHeight(block.PreferredWidth), 3);

        // With wrapping off a width too small for the first line changes nothing, and the newline
        // still gives two lines.
        block.Wrap = false;
        Assert.Equal(2 * LineHeight, block.GetPreferredHeight(Width("one")), 3);
    }

    [Fact]
    public void A_width_limited_box_takes_the_height_of_the_text_wrapped_at_that_limit()
    {
        var block = new TextBlock(new TextLayoutCache(Font)) { Text = "a text that is much wider than the limit", FontSize = Size };
        var limit = block.PreferredWidth / 2f;

        var height = block.GetPreferredHeight(limit);

        // Half the unwrapped width cannot hold the text on one line, so two lines is the least
        // possible. The small slack absorbs float rounding.
        Assert.True(height >= 2 * LineHeight - 1e-3f, $"height {height}");
        Assert.True(block.GetLayout(new Vector2(limit, 0f)).Size.X <= limit);
    }

    [Fact]
    public void Alignment_and_colour_do_not_change_the_preferred_size()
    {
        var block = new TextBlock(new TextLayoutCache(Font)) { Text = "<u>centred</u>" };
        var plain = block.PreferredSize;

        block.Horizontal = HorizontalAlignment.Center;
        block.Vertical = VerticalAlignment.Bottom;
        block.Color = new Color(1f, 0f, 0f);

        Assert.Equal(plain, block.PreferredSize);
    }

    [Fact]
    public void The_cache_hands_back_the_same_layout_until_the_text_or_its_settings_change()
    {
        var cache = new TextLayoutCache(Font);
        var first = cache.Get("hello", Settings, 100f, 50f);

        Assert.Same(first, cache.Get("hel" + "lo", Settings, 100f, 50f));
        // Height alone does not cause a new layout under these settings, but one more unit of
        // width does, as does a changed font size or vertical alignment.
        Assert.Same(first, cache.Get("hello", Settings, 100f, 80f));
        Assert.NotSame(first, cache.Get("hello", Settings with { FontSize = 21f }, 100f, 50f));
        Assert.NotSame(first, cache.Get("hello", Settings with { Vertical = VerticalAlignment.Middle }, 100f, 50f));
        Assert.NotSame(first, cache.Get("hello", Settings, 101f, 50f));
        var unwrapped = cache.Get("hello", Settings with { Wrap = false }, 100f, 50f);
        // Without wrapping, this layout does not depend on the width, so 100 and 300 share an
        // entry.
        Assert.Same(unwrapped, cache.Get("hello", Settings with { Wrap = false }, 300f, 50f));
        Assert.NotSame(unwrapped, cache.Get("hello", Settings with { Wrap = false, Horizontal = HorizontalAlignment.Center }, 300f, 50f));
    }

    [Fact]
    public void A_full_cache_starts_over_and_layouts_handed_out_stay_whole()
    {
        var cache = new TextLayoutCache(Font, capacity: 2);
        var kept = cache.Get("kept", Settings, 100f, 0f);
        cache.Get("b", Settings, 100f, 0f);
        cache.Get("c", Settings, 100f, 0f);

        // The third text finds both places taken, so the cache empties itself and stores just that
        // one: the count is 1, not 2.
        Assert.Equal(1, cache.Count);
        // Emptying the cache drops its entries without touching layouts that callers still hold.
        Assert.Equal("kept", Drawn(kept));
        Assert.NotSame(kept, cache.Get("kept", Settings, 100f, 0f));
    }

    [Fact]
    public void A_text_block_answers_anew_when_its_text_settings_or_rect_change()
    {
        var block = new TextBlock(new TextLayoutCache(Font)) { Text = "short", FontSize = Size };
        var rect = new Vector2(200f, 50f);
        var first = block.GetLayout(rect);
        var width = block.PreferredWidth;

        block.Text = "a longer text";
        Assert.Equal(Width("a longer text"), block.PreferredWidth, 3);
        Assert.Equal("alongertext", Drawn(block.GetLayout(rect)));

        block.Text = "short";
        // The earlier text finds its earlier layout again, since the change of text in between did
        // not remove it from the cache.
        Assert.Same(first, block.GetLayout(rect));
        Assert.Equal(width, block.PreferredWidth);

        block.FontSize = 2 * Size;
        Assert.Equal(2 * width, block.PreferredWidth, 3);
        Assert.Equal(2 * Size, block.GetLayout(rect).Glyphs[0].Size);

        block.FontSize = Size;
        block.Horizontal = HorizontalAlignment.Right;
        // Right alignment puts the first glyph at the rect's width less the text's width. Doubling
        // the rect moves it to 400 less that same width.
        Assert.Equal(rect.X - width, block.GetLayout(rect).Glyphs[0].Position.X, 3);
        Assert.Equal(2 * rect.X - width, block.GetLayout(rect * 2).Glyphs[0].Position.X, 3);
    }

    [Fact]
    public void Asking_again_for_a_cached_layout_or_size_allocates_nothing()
    {
        var block = new TextBlock(new TextLayoutCache(Font)) { Text = "<size=80%>Wave</size> <color=#FFCC00FF>3/10</color>", FontSize = Size };
        var rect = new Vector2(200f, 60f);
        // The first call fills the cache and the remembered sizes, so the measured loop below
        // meets nothing new.
        var total = Touch(block, rect);

        // The counter covers the current thread, so tests running on other threads do not disturb
        // it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            total += Touch(block, rect);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(total > 0f);
    }

    private static float Touch(TextBlock block, Vector2 rect) =>
        block.GetLayout(rect).Glyphs.Length + block.PreferredWidth + block.PreferredHeight + block.GetPreferredHeight(rect.X);
}
