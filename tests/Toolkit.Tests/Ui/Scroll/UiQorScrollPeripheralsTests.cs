/*
 * Tests the peripherals that follow a UiQorScrollView: the scroll bar, the step buttons and the
 * row of progress dots. VerticalWithBar and Horizontal lay out a viewport and content of known
 * size through View, attach the peripherals and call Init last. A test then moves the content with
 * SetPos or a captured button click and reads the pointer's rect, the active flags or the sprites.
 * xUnit makes a new instance of the class for each case, so no scroll state passes from one to the
 * next.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;
using Qor.Ui.Scroll;
using Toolkit.Tests.Ui.Display;

namespace Toolkit.Tests.Ui.Scroll;

public class UiQorScrollPeripheralsTests
{
    /// <summary>
    /// Both look alike; the dot checks tell idle from current by which of the two an image holds.
    /// </summary>
    private static readonly Sprite _idle = Sprite.Rectangle("idle", new Vector2(4f), Engine.Core.Color.White);
    private static readonly Sprite _curr = Sprite.Rectangle("curr", new Vector2(4f), Engine.Core.Color.White);
    private readonly DisplayWorld _w = new(1080, 1920);

    /// <summary>
    /// A viewport of 500 over content of 2000 shows a quarter, so the pointer is 100 high on a bar
    /// of 400. That leaves 300 of travel, 150 each side of the centre, for content positions 0 to
    /// 1500; 750 is halfway and gives 0. The last two rows lie outside the range and land on its
    /// ends.
    /// </summary>
    [Theory]
    [InlineData(0f, 150f)]
    [InlineData(750f, 0f)]
    [InlineData(1500f, -150f)]
    [InlineData(9000f, -150f)]
    [InlineData(-50f, 150f)]
    public void The_bar_pointer_shows_the_viewport_share_and_runs_from_the_top_to_the_bottom_of_the_bar(float contentY, float pointerY)
    {
        var (view, bar) = VerticalWithBar(contentHeight: 2000f);

        view.SetPos(new Vector2(0f, contentY));

        Assert.Equal(100f, bar.PointerRt.SizeDelta.Y, 3);
        // The builder sets pivot and lower anchor to zero, so these values show that the bar
        // centres its pointer itself.
        Assert.Equal(new Vector2(0.5f), bar.PointerRt.Pivot);
        Assert.Equal(new Vector2(0.5f), bar.PointerRt.AnchorMin);
        Assert.Equal(new Vector2(0f, pointerY), bar.PointerRt.AnchoredPosition);
    }

    [Fact]
    public void Content_smaller_than_the_viewport_stays_at_zero_and_the_pointer_fills_the_bar_at_its_centre()
    {
        var (view, bar) = VerticalWithBar(contentHeight: 300f);

        view.SetPos(new Vector2(0f, 120f));

        // Content of 300 in a viewport of 500 leaves nothing to scroll, so the requested 120
        // becomes 0 and the pointer's share stops at the whole bar of 400.
        Assert.Equal(new Rect(0f, 0f, 0f, 0f), view.ContentPosBounds);
        Assert.Equal(Vector2.Zero, view.ContentPos);
        Assert.Equal(400f, bar.PointerRt.SizeDelta.Y, 3);
        Assert.Equal(Vector2.Zero, bar.PointerRt.AnchoredPosition);
    }

    [Fact]
    public void Set_pos_clamps_into_the_bounds_and_a_second_set_to_the_same_place_tells_no_peripheral()
    {
        var (view, _) = VerticalWithBar(contentHeight: 2000f);
        var counter = view.Peripherals.OfType<Counter>().Single();
        // Read after the builder's Init, so notifications raised during set-up don't count.
        var before = counter.Moves;

        // X has no room in this layout and becomes 0; Y stops at 2000 - 500 = 1500. The second
        // call clamps to the position already held, so the counter rises by one only.
        view.SetPos(new Vector2(30f, 5000f));
        view.SetPos(new Vector2(30f, 5000f));

        Assert.Equal(new Vector2(0f, 1500f), view.ContentPos);
        Assert.Equal(before + 1, counter.Moves);
        Assert.Equal(QorScrollEngine.EState.Idle, view.StateY);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Step_buttons_show_only_while_a_step_exists_their_way_and_a_click_scrolls_one_snap(bool isPosNegative)
    {
        // With IsPosNegative the content runs from 0 to -600 instead of 0 to 600; only the sign of
        // the positions changes, not the buttons or dots.
        var sign = isPosNegative ? -1f : 1f;
        var (view, back, next, dots) = Horizontal(isPosNegative, snapWidth: 200f);

        Assert.False(back.Owner.ActiveSelf);
        Assert.True(next.Owner.ActiveSelf);
        Assert.Same(_curr, dots.StepsImgs[0].Sprite);

        next.Click!();
        // The click starts a scroll that needs running time; 1.5 seconds let it reach the next
        // snap.
        _w.Host.RunFor(1.5f);
        Assert.Equal(sign * 200f, view.ContentPos.X, 2);
        Assert.True(back.Owner.ActiveSelf);
        Assert.Equal([_idle, _curr, _idle, _idle, _idle], dots.StepsImgs.Select(i => i.Sprite));

        // Content of 1000 in a viewport of 400 ends at 600, which is step 600 / 200 = 3. No step
        // lies beyond it, so next hides and the fifth dot stays idle.
        view.SetPos(new Vector2(sign * 600f, 0f));
        Assert.False(next.Owner.ActiveSelf);
        Assert.True(back.Owner.ActiveSelf);
        Assert.Equal([_idle, _idle, _idle, _curr, _idle], dots.StepsImgs.Select(i => i.Sprite));

        back.Click!();
        _w.Host.RunFor(1.5f);
        Assert.Equal(sign * 400f, view.ContentPos.X, 2);
        Assert.True(next.Owner.ActiveSelf);
    }

    [Fact]
    public void Steps_round_half_to_even_and_steps_beyond_the_dots_leave_them_all_idle()
    {
        var (view, _, _, dots) = Horizontal(isPosNegative: false, snapWidth: 200f, dotsCount: 2);

        // 100 / 200 = 0.5 rounds to step 0, while 300 / 200 = 1.5 rounds to step 2, one past the
        // last of two dots.
        view.SetPos(new Vector2(100f, 0f));
        Assert.Equal([_curr, _idle], dots.StepsImgs.Select(i => i.Sprite));
        view.SetPos(new Vector2(300f, 0f));
        Assert.Equal([_idle, _idle], dots.StepsImgs.Select(i => i.Sprite));
        view.SetPos(new Vector2(500f, 0f));
        // 250 / 200 = 1.25 gives step 1, so a dot lights again after a step that had none.
        view.SetPos(new Vector2(250f, 0f));
        Assert.Equal([_idle, _curr], dots.StepsImgs.Select(i => i.Sprite));
    }

    [Fact]
    public void Without_a_snap_width_every_position_is_step_zero_and_both_buttons_stay_hidden()
    {
        var (view, back, next, dots) = Horizontal(isPosNegative: false, snapWidth: 0f);

        view.SetPos(new Vector2(450f, 0f));

        Assert.False(back.Owner.ActiveSelf);
        Assert.False(next.Owner.ActiveSelf);
        Assert.Same(_curr, dots.StepsImgs[0].Sprite);
    }

    private (UiQorScrollView View, UiQorScrollBar Bar) VerticalWithBar(float contentHeight)
    {
        var (view, viewport, content) = View(new QorScrollEngine.Config { Direction = QorScrollEngine.EScrollDirection.Vertical });
        viewport.SizeDelta = new Vector2(300f, 500f);
        content.SizeDelta = new Vector2(300f, contentHeight);
        var barRt = _w.Host.Scene.CreateUi("bar", viewport.Owner).RectTransform!;
        barRt.SizeDelta = new Vector2(10f, 400f);
        var pointer = _w.Host.Scene.CreateUi("pointer", barRt.Owner).RectTransform!;
        pointer.Pivot = pointer.AnchorMin = Vector2.Zero;
        var bar = barRt.Owner.AddComponent<UiQorScrollBar>();
        bar.BarRt = barRt;
        bar.PointerRt = pointer;
        view.Peripherals = [bar, barRt.Owner.AddComponent<Counter>()];
        // Sizes, config and peripherals are in place before Init, which is told to take the sizes
        // into account.
        view.Init(_w.Handler, withUpdateSizes: true);
        return (view, bar);
    }

    private (UiQorScrollView View, StepBtn Back, StepBtn Next, UiQorScrollSnapProgress Dots) Horizontal(bool isPosNegative, float snapWidth, int dotsCount = 5)
    {
        var config = new QorScrollEngine.Config
        {
            Direction = QorScrollEngine.EScrollDirection.Horizontal,
            IsPosNegative = isPosNegative,
            SnapSize = new Vector2(snapWidth, 0f),
        };
        var (view, viewport, content) = View(config);
        viewport.SizeDelta = new Vector2(400f, 300f);
        content.SizeDelta = new Vector2(1000f, 300f);
        var back = _w.Host.Scene.CreateUi("back", viewport.Owner).AddComponent<StepBtn>();
        back.StepDelta = -1;
        var next = _w.Host.Scene.CreateUi("next", viewport.Owner).AddComponent<StepBtn>();
        var dotsGo = _w.Host.Scene.CreateUi("dots", viewport.Owner);
        var dots = dotsGo.AddComponent<UiQorScrollSnapProgress>();
        dots.SpriteIdle = _idle;
        dots.SpriteCurr = _curr;
        dots.StepsImgs = [.. Enumerable.Range(0, dotsCount).Select(i => _w.Host.Scene.CreateUi("dot" + i, dotsGo).AddComponent<Image>())];
        view.Peripherals = [back, next, dots];
        view.Init(_w.Handler, withUpdateSizes: true);
        return (view, back, next, dots);
    }

    private (UiQorScrollView View, RectTransform Viewport, RectTransform Content) View(QorScrollEngine.Config config)
    {
        var viewport = _w.Host.Scene.CreateUi("viewport", _w.Handler.MainCanvasRT.Owner);
        var content = _w.Host.Scene.CreateUi("content", viewport);
        var view = viewport.AddComponent<UiQorScrollView>();
        view.Config = config;
        view.ViewportRT = viewport.RectTransform!;
        view.ContentRT = content.RectTransform!;
        return (view, viewport.RectTransform!, content.RectTransform!);
    }

    internal sealed class StepBtn : UiQorScrollSnapBtn
    {
        /// <summary>
        /// Holds the callback the base class hands to BuildOnClick, so a test can click without any
        /// input; null until then.
        /// </summary>
        public Action? Click { get; private set; }

        protected override void BuildOnClick(Action cb) => Click = cb;
    }

    internal sealed class Counter : UiQorScrollPeripheral
    {
        public int Moves { get; private set; }

        public override void OnContentPosChanged() => Moves++;
    }
}
