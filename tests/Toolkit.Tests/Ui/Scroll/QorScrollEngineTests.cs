/*
 * Checks the scroll engine's position arithmetic and its state changes through dragging, release,
 * inertia, spring-back, snapping and scripted scrolls. The engine is given the current content
 * position on each update and returns the next one, so the caller must feed every result back in.
 * The Drag, Release and Run helpers advance the clock before each update, giving the engine a new
 * frame time to work with.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Rendering;
using Qor.Ui.Scroll;
using static Qor.Ui.Scroll.QorScrollEngine;

namespace Toolkit.Tests.Ui.Scroll;

/// <summary>A vertical engine over content positions 0 to 1000, stepped frame by frame on the headless clock.</summary>
public class QorScrollEngineTests
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Ties go to the even step: 250 / 100 = 2.5 becomes 2, and 350 / 100 = 3.5 becomes 4. A step
    /// of 0 returns the value untouched, so 1200 stays outside the range in that case.
    /// </summary>
    [Theory]
    [InlineData(250f, 200f)]
    [InlineData(350f, 400f)]
    [InlineData(149f, 100f)]
    [InlineData(1200f, 1000f)]
    public void Snapping_takes_the_nearest_step_half_to_even_and_clamps(float val, float snapped)
    {
        Assert.Equal(snapped, new MinMax(0f, 1000f).SnappedClamp(val, 100f));
        Assert.Equal(val, new MinMax(0f, 1000f).SnappedClamp(val, 0f));
    }

    [Fact]
    public void Dragging_past_an_end_pulls_a_rubber_band_that_never_passes_half_the_spring_zone()
    {
        var engine = Engine(new Config { Direction = EScrollDirection.Vertical });
        engine.StartDrag(Vector2.Zero, Vector2.Zero);

        Assert.Equal(300f, Drag(engine, 300f, 0f));
        // The result follows from the touch's total distance since StartDrag, not from the frame
        // before. A pull 200 past the end shows as 100, and 5000 shows no more than that; about
        // 66.67 past the far end shows as about 50.
        Assert.Equal(-100f, Drag(engine, -200f, 0f), 3);
        Assert.Equal(-100f, Drag(engine, -5000f, 0f), 3);
        Assert.Equal(1000f + 50f, Drag(engine, 1050f + 16.6667f, 0f), 0);
    }

    [Fact]
    public void Releasing_past_an_end_returns_to_the_end_in_the_spring_duration_without_snapping()
    {
        var engine = Engine(new Config { Direction = EScrollDirection.Vertical, SnapSize = new Vector2(0f, 300f) });
        engine.StartDrag(Vector2.Zero, Vector2.Zero);
        var pos = Drag(engine, -200f, 0f);

        pos = Release(engine, pos);
        // Letting go outside the bounds enters its own state, which heads back to the end instead
        // of gliding on.
        Assert.Equal(EState.InertAfterDragInSpringArea, engine.StateY);
        pos = Run(engine, pos, 0.3f);

        Assert.Equal(EState.Idle, engine.StateY);
        Assert.Equal(0f, pos);
    }

    [Fact]
    public void A_release_without_movement_glides_nowhere_and_snaps_to_the_nearest_step_after_the_inertia()
    {
        var engine = Engine(new Config { Direction = EScrollDirection.Vertical, SnapSize = new Vector2(0f, 100f) });
        engine.StartDrag(Vector2.Zero, new Vector2(0f, 430f));
        var pos = Drag(engine, 0f, 430f);
        // A second frame with the touch unmoved makes the last step zero, so the release carries
        // no speed and only the snap moves the content, from 430 to 400.
        pos = Drag(engine, 0f, pos);

        pos = Release(engine, pos);
        Assert.Equal(EState.InertAfterDrag, engine.StateY);
        pos = Run(engine, pos, 1f);

        Assert.Equal(EState.Idle, engine.StateY);
        Assert.Equal(400f, pos);
    }

    [Fact]
    public void A_fast_fling_crosses_the_end_overshoots_by_its_last_step_and_springs_back()
    {
        var engine = Engine(new Config { Direction = EScrollDirection.Vertical });
        engine.StartDrag(Vector2.Zero, new Vector2(0f, 800f));
        var pos = Drag(engine, 50f, 800f);
        // The content goes from 850 to 950, and this last step of 100 in one frame sets the
        // release speed, enough to cross the end at 1000.
        pos = Drag(engine, 150f, pos);
        pos = Release(engine, pos);

        var states = new List<EState> { engine.StateY };
        var max = pos;
        // States are recorded only when they change, so the list shows the order of phases and not
        // their lengths. The limit of 120 frames ends the loop even if the engine never becomes
        // idle.
        for (var i = 0; i < 120 && engine.StateY != EState.Idle; i++)
        {
            _host.Step();
            pos = engine.UpdateAndGetContentPos(false, Vector2.Zero, new Vector2(0f, pos)).Y;
            max = MathF.Max(max, pos);
            if (states.Count == 0 || states[^1] != engine.StateY)
            {
                states.Add(engine.StateY);
            }
        }

        Assert.Equal([EState.InertAfterDrag, EState.InertSpringSlowdown, EState.InertSpringBack, EState.Idle], states);
        Assert.InRange(max, 1000.01f, 1200f);
        Assert.Equal(1000f, pos);
    }

    [Fact]
    public void A_manual_scroll_beyond_the_bounds_stops_at_the_bound_after_one_second()
    {
        var engine = Engine(new Config { Direction = EScrollDirection.Vertical });
        // The target of 5000 is cut to the bound of 1000. X stays idle because only the vertical
        // direction is enabled.
        engine.StartManualScrollToPos(Vector2.Zero, new Vector2(0f, 5000f));
        Assert.Equal(EState.ManualTarget, engine.StateY);
        Assert.Equal(EState.Idle, engine.StateX);

        var pos = Run(engine, 0f, 1f);

        Assert.Equal(1000f, pos);
        Assert.Equal(EState.Idle, engine.StateY);
    }

    [Fact]
    public void Negative_positions_mirror_the_bounds_and_the_manual_target()
    {
        var engine = new QorScrollEngine(new Config { Direction = EScrollDirection.Horizontal, IsPosNegative = true }, _host.Time);
        engine.UpdateBounds(new Rect(0f, 0f, 500f, 0f));
        // Callers give positive bounds and targets; with IsPosNegative the range 0 to 500 becomes
        // -500 to 0, and the target 100 becomes -100.
        Assert.Equal(new Rect(-500f, 0f, 500f, 0f), engine.ContentPosBounds);

        engine.StartManualScrollToPos(Vector2.Zero, new Vector2(100f, 0f));
        var x = 0f;
        // Run feeds back only the vertical position, so the horizontal axis is stepped here by
        // hand for long enough to finish the scroll.
        for (var i = 0; i < 70; i++)
        {
            _host.Step();
            x = engine.UpdateAndGetContentPos(false, Vector2.Zero, new Vector2(x, 0f)).X;
        }

        Assert.Equal(-100f, x);
    }

    [Fact]
    public void Set_pos_clamps_into_the_bounds_and_idles_both_axes()
    {
        var engine = Engine(new Config { Direction = EScrollDirection.Vertical | EScrollDirection.Horizontal });
        engine.StartDrag(Vector2.Zero, Vector2.Zero);
        // SetPos also ends the drag in progress. The bounds have no width, so X can only be 0.
        Assert.Equal(new Vector2(0f, 1000f), engine.SetPos(new Vector2(-5f, 1500f)));
        Assert.Equal(EState.Idle, engine.StateY);
        Assert.Equal(EState.Idle, engine.StateX);
    }

    [Fact]
    public void A_release_in_a_frame_of_paused_time_glides_nowhere_instead_of_dividing_by_zero()
    {
        var engine = Engine(new Config { Direction = EScrollDirection.Vertical });
        engine.StartDrag(Vector2.Zero, new Vector2(0f, 500f));
        var pos = Drag(engine, 40f, 500f);
        // With time stopped the release frame lasts zero seconds, and a speed found by dividing by
        // it would be infinite or NaN.
        _host.Time.TimeScale = 0f;
        pos = Release(engine, pos);
        // Time has to run again before Run, whose loop waits for scaled time to pass and would
        // otherwise never end.
        _host.Time.TimeScale = 1f;

        pos = Run(engine, pos, 1f);

        Assert.Equal(540f, pos);
    }

    private QorScrollEngine Engine(Config config)
    {
        var engine = new QorScrollEngine(config, _host.Time);
        // Bounds are set before the engine is used: zero width and a height of 1000, so only Y has
        // room to move.
        engine.UpdateBounds(new Rect(0f, 0f, 0f, 1000f));
        return engine;
    }

    private float Drag(QorScrollEngine engine, float touchY, float contentY)
    {
        _host.Step();
        return engine.UpdateAndGetContentPos(true, new Vector2(0f, touchY), new Vector2(0f, contentY)).Y;
    }

    private float Release(QorScrollEngine engine, float contentY)
    {
        _host.Step();
        return engine.UpdateAndGetContentPos(false, Vector2.Zero, new Vector2(0f, contentY)).Y;
    }

    private float Run(QorScrollEngine engine, float contentY, float seconds)
    {
        // The small margin keeps rounding in the summed frame times from ending the loop a frame
        // early, before an animation of exactly this length has finished.
        var end = _host.Time.ScaledTime + seconds + 1e-4;
        while (_host.Time.ScaledTime < end)
        {
            _host.Step();
            contentY = engine.UpdateAndGetContentPos(false, Vector2.Zero, new Vector2(0f, contentY)).Y;
        }

        return contentY;
    }
}
