/*
 * Checks an indicator that is visible only when it is both turned on and its screen is shown, and
 * that hops up and down while visible. The tests drive Turn, OnShow and OnHide, run the headless
 * clock and read the object's height. A subclass counts tween builds to show that the hop is
 * reused.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Qor.Ui.Layout;

namespace Toolkit.Tests.Ui.Layout;

public class UiQorIndicatorTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void An_indicator_turned_on_while_unavailable_stays_off_until_its_screen_shows_it_then_hops()
    {
        var mark = Indicator();

        mark.Turn(true);
        _host.RunFor(0.5f);
        // Turn alone only records the wish: the object stays inactive and remains at its starting
        // height of 100 until OnShow.
        Assert.False(mark.Owner.ActiveSelf);
        Assert.Equal(100f, Y(mark));

        mark.OnShow();
        Assert.True(mark.Owner.ActiveSelf);
        _host.RunFor(0.4f);
        // The hop rises by roughly 50 near 0.4 seconds and is back at 100 by 0.9.
        Assert.InRange(Y(mark), 140f, 160f);
        _host.RunFor(0.5f);
        Assert.Equal(100f, Y(mark), 1);
    }

    [Fact]
    public void Hiding_the_screen_or_turning_off_stops_the_hop_and_a_later_show_restarts_it_from_the_start()
    {
        var mark = Indicator();
        mark.Turn(true);
        mark.OnShow();
        _host.RunFor(0.2f);

        mark.OnHide();
        // The height is sampled after OnHide, so equality half a second later proves the tween
        // stopped rather than ran on unseen.
        var frozen = Y(mark);
        _host.RunFor(0.5f);
        Assert.False(mark.Owner.ActiveSelf);
        Assert.Equal(frozen, Y(mark));

        mark.OnShow();
        _host.Step();
        Assert.True(mark.Owner.ActiveSelf);
        Assert.InRange(Y(mark), 90f, 105f);

        mark.Turn(false);
        Assert.False(mark.Owner.ActiveSelf);
        mark.Turn(false);
        Assert.False(mark.Owner.ActiveSelf);
        // Two shows but one build: the same tween is restarted, so BuildTween must not depend on
        // being called for each show.
        Assert.Equal(1, mark.Builds);
    }

    [Fact]
    public void A_destroyed_indicator_leaves_no_tween_running()
    {
        var mark = Indicator();
        mark.Turn(true);
        mark.OnShow();
        _host.Step(3);

        mark.Owner.Destroy();
        _host.Step();

        Assert.Equal(0, _host.Engine.Tweens.ActiveCount);
    }

    private static float Y(UiQorIndicator mark) => mark.Owner.RectTransform!.AnchoredPosition.Y;

    private Mark Indicator()
    {
        var canvas = _host.Scene.CreateUi("canvas");
        canvas.AddComponent<Canvas>();
        var go = _host.Scene.CreateUi("mark", canvas);
        go.RectTransform!.AnchoredPosition = new Vector2(0f, 100f);
        var mark = go.AddComponent<Mark>();
        // The object starts inactive, after its position and component are set, so a test sees it
        // active only if the indicator activates it.
        go.SetActive(false);
        return mark;
    }

    internal sealed class Mark : UiQorIndicator
    {
        public int Builds { get; private set; }

        protected override Engine.Tweens.Tween BuildTween()
        {
            Builds++;
            return base.BuildTween();
        }
    }
}
