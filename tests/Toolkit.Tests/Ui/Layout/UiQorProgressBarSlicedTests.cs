/*
 * Checks a progress bar that shows a value by changing its filler's width, either at once or over
 * time. Bar builds a 500 wide bar with a 30 minimum and a right offset of 20, so the width is 30 +
 * 450 * progress, from 30 to 480. The tests set progress, step the clock and read the filler's
 * size and AnimDuration, which is 0 when nothing is animating.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Qor.Ui.Layout;

namespace Toolkit.Tests.Ui.Layout;

public class UiQorProgressBarSlicedTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_small_step_jumps_and_a_large_one_animates_for_its_distance_over_the_speed()
    {
        var bar = Bar(speed: 2f, threshold: 0.1f);

        bar.SetWithoutAnim(0.5f);
        Assert.Equal(new Vector2(30f + 225f, 24f), bar.FillerRt.SizeDelta);
        // The step of 0.05 is under the threshold of 0.1, so it is applied without animation.
        bar.SetWithAnim(0.55f);
        Assert.Equal(30f + 247.5f, bar.FillerRt.SizeDelta.X, 3);
        Assert.Equal(0f, bar.AnimDuration);

        bar.SetWithAnim(1f);
        // Duration is distance over speed: (1 - 0.55) / 2 = 0.225 seconds.
        Assert.Equal(0.225f, bar.AnimDuration, 4);
        _host.Step(3);
        Assert.InRange(bar.FillerRt.SizeDelta.X, 277.6f, 479.9f);
        _host.RunFor(0.3f);

        Assert.Equal(480f, bar.FillerRt.SizeDelta.X, 3);
        Assert.Equal(0f, bar.AnimDuration);
        Assert.Equal(24f, bar.FillerRt.SizeDelta.Y);
    }

    [Fact]
    public void Setting_without_animation_stops_a_running_one_where_it_was_set()
    {
        var bar = Bar(speed: 1f, threshold: 0f);
        bar.SetWithAnim(1f);
        _host.Step(5);

        bar.SetWithoutAnim(0.2f);
        // The cancelled animation needed a full second, so waiting 1.5 would expose it if it still
        // ran; the width stays at 30 + 450 * 0.2 = 120.
        _host.RunFor(1.5f);

        Assert.Equal(30f + 90f, bar.FillerRt.SizeDelta.X, 3);
    }

    [Theory]
    [InlineData(-1f, 30f)]
    [InlineData(2f, 480f)]
    [InlineData(float.NaN, 30f)]
    [InlineData(float.PositiveInfinity, 480f)]
    public void Progress_outside_zero_to_one_is_clamped_and_nan_counts_as_empty(float progress, float width)
    {
        var bar = Bar(speed: 1f, threshold: 0f);

        bar.SetWithAnim(progress);
        _host.RunFor(1.5f);

        Assert.Equal(width, bar.FillerRt.SizeDelta.X, 3);
        Assert.True(float.IsFinite(bar.AnimDuration));
    }

    /// <summary>
    /// Dividing the distance by such a speed would give an infinite or negative duration, so the
    /// bar jumps straight to 30 + 450 * 0.8 = 390.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    public void A_speed_of_zero_or_less_sets_every_step_at_once(float speed)
    {
        var bar = Bar(speed, threshold: 0f);

        bar.SetWithAnim(0.8f);

        Assert.Equal(30f + 360f, bar.FillerRt.SizeDelta.X, 3);
        Assert.Equal(0f, bar.AnimDuration);
    }

    [Fact]
    public void Set_up_starts_the_filler_empty_and_measures_the_bar_once()
    {
        var bar = Bar(speed: 1f, threshold: 0f);
        bar.FillerRt.SizeDelta = new Vector2(400f, 24f);

        bar.TrySetup();
        // Setup makes the width 0, below the 30 that a progress of 0 gives.
        Assert.Equal(0f, bar.FillerRt.SizeDelta.X);
        bar.MainRt.SizeDelta = new Vector2(1000f, 30f);
        bar.TrySetup();

        // The second TrySetup does nothing, so the maximum still comes from the first measurement,
        // 500 - 20 = 480, and not from the new width of 1000. The height is the filler's own.
        Assert.Equal(new Vector2(480f, 24f), bar.GetFillerSize(1f));
    }

    private UiQorProgressBarSliced Bar(float speed, float threshold)
    {
        var canvas = _host.Scene.CreateUi("canvas");
        canvas.AddComponent<Canvas>();
        var main = _host.Scene.CreateUi("bar", canvas);
        main.RectTransform!.SizeDelta = new Vector2(500f, 30f);
        var filler = _host.Scene.CreateUi("filler", main);
        filler.RectTransform!.SizeDelta = new Vector2(500f, 24f);
        var bar = main.AddComponent<UiQorProgressBarSliced>();
        bar.MainRt = main.RectTransform;
        bar.FillerRt = filler.RectTransform;
        bar.WidthMin = 30f;
        bar.OffsetRight = 20f;
        bar.AnimSpeed = speed;
        bar.AnimThreshold = threshold;
        return bar;
    }
}
