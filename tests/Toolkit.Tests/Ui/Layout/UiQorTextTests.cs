/*
 * Checks a component that sizes its rectangle to fit its text, with optional limits on width and
 * height. Each test sets the limits, assigns text through Set and compares the rectangle with
 * measurements from the label on the same object, so no font metrics are written into the expected
 * values. Width is settled first, because the wrapped height depends on it.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Qor.Ui.Layout;

namespace Toolkit.Tests.Ui.Layout;

public class UiQorTextTests
{
    private const string Long = "a long line of words that wraps onto several lines once its box is narrow enough";
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_text_wider_than_the_width_limit_gets_the_widest_box_and_the_height_of_its_wrapped_lines()
    {
        var (text, label) = Text();
        text.IsLimitWidth = true;
        text.WidthMin = 100f;
        text.WidthMax = 300f;

        text.Set(Long);

        Assert.Equal(Long, label.Value);
        // Guards the test's premise: the preferred width is the unwrapped one, and it must exceed
        // 300 for the limit to matter.
        Assert.True(label.Block.PreferredWidth > 300f);
        Assert.Equal(300f, text.Rt.SizeDelta.X);
        Assert.Equal(label.Block.GetPreferredHeight(300f), text.Rt.SizeDelta.Y);
        Assert.True(text.Rt.SizeDelta.Y > label.Block.PreferredHeight);

        text.IsLimitHeight = true;
        text.HeightMin = 0f;
        text.HeightMax = 60f;
        // Changing the limits by itself isn't followed by a Set here, so Resize is called to apply
        // them; the wrapped height is then cut to 60 while the width stays at 300.
        text.Resize();
        Assert.Equal(new Vector2(300f, 60f), text.Rt.SizeDelta);
    }

    [Fact]
    public void A_short_text_gets_the_narrowest_box_and_a_text_within_its_limits_gets_its_preferred_size()
    {
        var (text, label) = Text();
        text.IsLimitWidth = true;
        text.WidthMin = 100f;
        text.WidthMax = 3000f;

        text.Set("a");
        Assert.Equal(100f, text.Rt.SizeDelta.X);

        text.Set("a few words");
        Assert.Equal(label.Block.PreferredSize, text.Rt.SizeDelta);

        text.IsLimitWidth = false;
        // With the limits off, even empty text takes its preferred size, with no minimum applied.
        text.Set("");
        Assert.Equal(label.Block.PreferredSize, text.Rt.SizeDelta);
    }

    [Fact]
    public void A_text_outside_its_height_limit_only_is_clamped_in_height_and_keeps_its_preferred_width()
    {
        var (text, label) = Text();
        text.IsLimitHeight = true;
        text.HeightMin = 200f;
        text.HeightMax = 400f;

        text.Set("one line");

        Assert.Equal(new Vector2(label.Block.PreferredWidth, 200f), text.Rt.SizeDelta);
        // The limits are inclusive: a height of exactly 200 is within them, and 401 is beyond the
        // maximum of 400. The width check reports false for a huge width because the width limit
        // is off.
        Assert.False(text.IsHeightOutOfLimit(text.Rt.SizeDelta));
        Assert.True(text.IsHeightOutOfLimit(new Vector2(0f, 401f)));
        Assert.False(text.IsWidthOutOfLimit(new Vector2(99999f, 300f)));
    }

    private (UiQorText Text, Text Label) Text()
    {
        var canvas = _host.Scene.CreateUi("canvas");
        canvas.AddComponent<Canvas>();
        var go = _host.Scene.CreateUi("text", canvas);
        var label = go.AddComponent<Text>();
        // Wrapping must be on for the height at a given width to grow with the number of lines.
        label.Block.Wrap = true;
        return (go.AddComponent<UiQorText>(), label);
    }
}
