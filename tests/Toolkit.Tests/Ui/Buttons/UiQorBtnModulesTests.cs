/*
 * Tests the modules that reshape a UiQorBtn: a press indent driven by simulated pointer input and
 * timed steps, and an alignment that fits the background to its content. Button() nests a content
 * rectangle in a background and the background in a button, then hands both rectangles to the
 * button through Refs. A test adds a module to that button and compares rectangles before and
 * after. Indent gives the press module fixed numbers and counts how often its offset is read.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Qor.Ui;
using Qor.Ui.Buttons;
using Qor.Ui.Layout;

namespace Toolkit.Tests.Ui.Buttons;

public class UiQorBtnModulesTests
{
    private static readonly Vector2 _at = new(300f, 300f);
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests don't share this host, its
    /// scene or its tweens.
    /// </summary>
    private readonly HeadlessHost _host = new();

    [Fact]
    public void Pressing_lowers_the_top_edge_of_the_background_and_the_content_with_it_and_releasing_brings_both_back()
    {
        var (btn, back, content) = Button();
        var indent = btn.Owner.AddComponent<Indent>();
        _host.Step();
        var backBottom = back.WorldRect.Y;
        var contentRect = content.WorldRect;

        _host.PointerDown(_at);
        _host.RunFor(0.3f);

        Assert.Equal(80f - 12f, back.Rect.Height, 3);
        Assert.Equal(backBottom, back.WorldRect.Y, 3);
        // The content is 40 high and sits 10 above the background's centre, so its top is at 30
        // against the background's 40. That gap of 10 has to survive the press.
        Assert.Equal(back.WorldRect.Y + back.WorldRect.Height - 10f, content.WorldRect.Y + content.WorldRect.Height, 3);
        Assert.Equal(contentRect.Y - 12f, content.WorldRect.Y, 3);
        Assert.Equal(contentRect.Width, content.WorldRect.Width, 3);
        var tweens = _host.Engine.Tweens.ActiveCount;

        _host.PointerUp();
        _host.RunFor(0.3f);

        Assert.Equal(80f, back.Rect.Height, 3);
        Assert.Equal(contentRect, content.WorldRect);
        // The count equals that of the held state and the offset was read once for both
        // directions, so the release plays the press's tween back instead of building another.
        Assert.Equal(tweens, _host.Engine.Tweens.ActiveCount);
        Assert.Equal(1, indent.Builds);
    }

    [Fact]
    public void A_release_midway_plays_back_from_where_the_press_stands_and_a_destroyed_module_kills_its_tween()
    {
        var (btn, back, _) = Button();
        var indent = btn.Owner.AddComponent<Indent>();
        _host.Step();

        _host.PointerDown(_at);
        _host.RunFor(0.1f);
        var midway = back.Rect.Height;
        // Half of the 0.2 second press has run, so the height must be clearly between the resting
        // 80 and the pressed 68.
        Assert.InRange(midway, 68.5f, 79.5f);
        _host.PointerUp();
        _host.Step();
        Assert.InRange(back.Rect.Height, midway, 80f);
        _host.RunFor(0.3f);
        Assert.Equal(80f, back.Rect.Height, 3);

        _host.PointerDown(_at);
        _host.Step(3);
        // The owner is the button itself. It goes while the press is only three steps old, and the
        // next step lets the destruction take effect before tweens are counted.
        indent.Owner.Destroy();
        _host.Step();
        Assert.Equal(0, _host.Engine.Tweens.ActiveCount);
    }

    [Fact]
    public void Moving_the_pivot_or_the_anchors_leaves_the_rectangle_where_it_is()
    {
        var (_, back, _) = Button();
        back.AnchorMin = new Vector2(0f, 0f);
        back.AnchorMax = new Vector2(1f, 1f);
        back.SizeDelta = new Vector2(-20f, -20f);
        var before = back.WorldRect;

        UiQorBtnPressAnimIndent.SetPivotY(back, 0f);
        Assert.Equal(before, back.WorldRect);
        UiQorBtnPressAnimIndent.SetPivotY(back, 1f);
        Assert.Equal(before, back.WorldRect);

        // Stretched in a 200 by 100 parent with a size delta of -20, the background measures 180
        // by 80. Anchors that meet in one point no longer stretch it, so the size delta has to
        // take over that full size.
        UiQorBtnPressAnimIndent.SetAnchorMinMax(back, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        Assert.Equal(before, back.WorldRect);
    }

    [Fact]
    public void Aligning_grows_or_shrinks_the_background_by_exactly_the_change_of_the_content_width()
    {
        var (btn, back, content) = Button();
        var a = Child(content, 100f);
        var b = Child(content, 120f);
        var aligner = content.Owner.AddComponent<UiQorHorizAligner>();
        aligner.Mode = UiQorHorizAligner.EMode.Resize;
        aligner.Space = 10f;
        aligner.OffsetLeft = aligner.OffsetRight = 5f;
        var align = btn.Owner.AddComponent<UiQorBtnAlign>();
        align.Aligner = aligner;

        align.Align();
        Assert.Equal(240f, content.Rect.Width);
        Assert.Equal(160f - 120f + 240f, back.Rect.Width);
        Assert.Equal(80f, back.Rect.Height);

        b.Owner.SetActive(false);
        align.Align();
        Assert.Equal(110f, content.Rect.Width);
        // The inactive child drops out together with its gap, leaving 5 + 100 + 5 = 110. The
        // background changes from its current 280 to 150, so repeated alignments build on the last
        // result and not on the first width.
        Assert.Equal(280f - 240f + 110f, back.Rect.Width);
        Assert.Equal(5f + 50f, a.AnchoredPosition.X);
    }

    [Fact]
    public void A_module_without_a_button_or_without_the_parts_it_moves_fails_with_a_clear_error()
    {
        var lone = _host.Scene.CreateUi("lone").AddComponent<UiQorBtnAlign>();
        Assert.Contains("has no UiQorBtn", Assert.Throws<QorUiException>(() => lone.Align()).Message);

        var (btn, _, _) = Button();
        btn.Refs = default;
        var indent = btn.Owner.AddComponent<Indent>();
        Assert.Throws<QorUiException>(indent.PlayDown);
    }

    private (UiQorBtn Btn, RectTransform Back, RectTransform Content) Button()
    {
        var canvas = _host.Scene.CreateUi("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<GraphicRaycaster>();
        var go = _host.Scene.CreateUi("btn", canvas);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = Vector2.Zero;
        rt.AnchoredPosition = _at;
        rt.SizeDelta = new Vector2(200f, 100f);
        go.AddComponent<Image>();
        var back = _host.Scene.CreateUi("back", go).RectTransform!;
        back.SizeDelta = new Vector2(160f, 80f);
        var content = _host.Scene.CreateUi("content", back.Owner).RectTransform!;
        content.SizeDelta = new Vector2(120f, 40f);
        content.AnchoredPosition = new Vector2(0f, 10f);
        var btn = go.AddComponent<UiQorBtn>();
        btn.Refs = btn.Refs with { BackRt = back, ContentRt = content };
        return (btn, back, content);
    }

    private RectTransform Child(RectTransform holder, float width)
    {
        var rt = _host.Scene.CreateUi("child", holder.Owner).RectTransform!;
        rt.SizeDelta = new Vector2(width, 30f);
        return rt;
    }

    internal sealed class Indent : UiQorBtnPressAnimIndent
    {
        private int _reads;

        public int Builds => _reads;

        protected override float Duration => 0.2f;

        protected override float DownStateOffsetY
        {
            get
            {
                // Reading the offset has a side effect: a test that read it directly would raise
                // Builds and spoil the check for a single build.
                _reads++;
                return 12f;
            }
        }
    }
}
