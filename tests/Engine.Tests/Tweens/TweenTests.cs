/*
 * Checks the life of a single tween: start, delay, loops, pausing, reversing, completing and
 * killing, along with callbacks, error handling and reuse. Most tests make a linear tween on
 * `_value` with `ValueTo`, wrap it in `Logged` to record its callbacks in `_log`, and advance the
 * host with `StepValues` or `Step`. A new tween reads its start value and begins to move while
 * frames are stepped, so anything set up between its creation and that moment still counts. Later
 * tests use other value types, the time scale and memory measurements.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tests.Support;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

/// <summary>Frames of a quarter second, so tween times add up exactly.</summary>
public sealed class TweenTests : IDisposable
{
    private readonly TestHost _t = new(timeStep: 0.25f);
    private readonly List<string> _log = [];
    private float _value;

    public void Dispose() => _t.Dispose();

    private TweenRunner Tweens => _t.Engine.Tweens;

    /// <summary>
    /// The start value comes from the getter, not from an argument, so tests can change `_value`
    /// before the tween starts and see the effect.
    /// </summary>
    private Tween ValueTo(float end, float duration) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// One list receives the three callbacks, so a comparison with it checks their order and also
    /// how often they ran.
    /// </summary>
    private Tween Logged(Tween tween) =>
        tween.OnStart(() => _log.Add("start")).OnComplete(() => _log.Add("complete")).OnKill(() => _log.Add("kill"));

    private List<float> StepValues(int frames)
    {
        var values = new List<float>();
        for (var i = 0; i < frames; i++)
        {
            _t.Host.Step();
            values.Add(_value);
        }

        return values;
    }

    [Fact]
    public void A_tween_moves_from_the_next_frame_to_its_end_then_completes_and_is_killed()
    {
        var tween = Logged(ValueTo(10f, 1f));
        Assert.Equal(0f, _value);

        // Ten units in four frames make 2.5 a frame. The fifth frame shows that the value rests at
        // the end.
        Assert.Equal([2.5f, 5f, 7.5f, 10f, 10f], StepValues(5));
        Assert.Equal(["start", "complete", "kill"], _log);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void A_tween_made_during_a_frame_first_moves_in_the_next_one()
    {
        var mover = _t.Scene.Create("m").AddComponent<Probe>();
        Tween? tween = null;
        // The null-coalescing assignment makes one tween, in the first update. Tweens move later
        // in that same frame, so the new one has to be left out of it.
        mover.OnUpdateDo = _ => tween ??= ValueTo(1f, 1f);

        _t.Host.Step();
        Assert.NotNull(tween);
        Assert.Equal(0f, _value);
        _t.Host.Step();
        Assert.Equal(0.25f, _value);
    }

    [Fact]
    public void Tweens_move_after_updates_and_routines_so_their_value_shows_at_the_end_of_the_frame()
    {
        var writer = _t.Scene.Create("w").AddComponent<Probe>();
        writer.OnUpdateDo = _ => _value = 100f;
        writer.StartRoutine(WriteEveryFrame());
        var seen = 0f;
        // The condition never holds, so it is asked again each frame and `seen` keeps the value it
        // found last. Finding 105 there shows that it is asked after the tween has written.
        _ = _t.Engine.Frames.WaitUntil(() =>
        {
            seen = _value;
            return false;
        });
        ValueTo(10f, 1f);

        _t.Host.Step(2);

        // The tween read its start (200) after the routine wrote it, and writes last in every frame.
        Assert.Equal(105f, _value);
        Assert.Equal(105f, seen);
    }

    private System.Collections.IEnumerator WriteEveryFrame()
    {
        while (true)
        {
            _value = 200f;
            yield return null;
        }
    }

    [Fact]
    public void The_delay_holds_the_start_and_the_start_value_is_read_when_it_ends()
    {
        var tween = Logged(ValueTo(10f, 1f).SetDelay(0.5f));

        _t.Host.Step();
        // The value changes during the delay, and the start is read when the delay ends. The tween
        // then goes from 6 to 10 in four frames, one unit at a time.
        _value = 6f;
        _t.Host.Step();
        // The second frame uses up the delay exactly, so the start callback has run although the
        // value has not moved yet.
        Assert.Equal(["start"], _log);
        Assert.Equal(6f, _value);
        Assert.Equal([7f, 8f, 9f, 10f], StepValues(4));
        Assert.Equal(0.5f, tween.Delay);
    }

    [Fact]
    public void A_delay_can_be_read_and_lengthened_before_the_tween_starts()
    {
        var tween = ValueTo(10f, 1f).SetDelay(0.25f);
        // `SetDelay` replaces the earlier delay, so the total is 0.75 s: three frames at rest,
        // then the first move.
        tween.SetDelay(tween.Delay + 0.5f);

        Assert.Equal([0f, 0f, 0f, 2.5f], StepValues(4));
    }

    [Fact]
    public void Restart_loops_begin_again_from_the_start_value()
    {
        var tween = Logged(ValueTo(4f, 1f).SetLoops(2));

        // The frame that falls on the loop's edge shows the end value 4, not the start value 0.
        // The next one is already a quarter into the second loop.
        Assert.Equal([1f, 2f, 3f, 4f, 1f, 2f, 3f, 4f], StepValues(8));
        // Completion is reported once, after the last loop, and the start is not reported again
        // for the second.
        Assert.Equal(["start", "complete", "kill"], _log);
        Assert.Equal(2f, tween.FullDuration);
    }

    [Fact]
    public void Endless_loops_never_complete()
    {
        var tween = Logged(ValueTo(4f, 1f).SetLoops(-1));

        // Ten loops take 40 frames, so the last one is the first frame of the eleventh loop.
        var values = StepValues(41);
        Assert.Equal(1f, values[^1]);
        Assert.Equal(["start"], _log);
        Assert.True(tween.IsPlaying);
        Assert.Equal(float.PositiveInfinity, tween.FullDuration);
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 5f)]
    public void With_time_scale_0_only_unscaled_tweens_move(bool unscaled, float expected)
    {
        _t.Engine.Time.TimeScale = 0f;
        ValueTo(10f, 1f).SetUnscaled(unscaled);

        _t.Host.Step(2);
        Assert.Equal(expected, _value);
    }

    [Fact]
    public void Scaled_tweens_follow_the_time_scale()
    {
        // At double speed a quarter-second frame counts as half a second, so two frames finish the
        // tween.
        _t.Engine.Time.TimeScale = 2f;
        ValueTo(10f, 1f);

        Assert.Equal([5f, 10f], StepValues(2));
    }

    [Fact]
    public void A_tween_paused_when_made_stays_at_its_start_until_played()
    {
        _value = 3f;
        var tween = ValueTo(10f, 1f);
        tween.Pause();

        _t.Host.Step(3);
        Assert.Equal(3f, _value);
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);

        tween.Play();
        Assert.True(tween.IsPlaying);
        _t.Host.Step(2);
        // The three paused frames do not count. Two frames after `Play` the tween is halfway from
        // 3 to 10.
        Assert.Equal(6.5f, _value);
    }

    [Fact]
    public void A_kept_tween_can_be_restarted_with_its_delay_after_it_completes()
    {
        var tween = Logged(ValueTo(10f, 0.5f).SetDelay(0.25f).SetAutoKill(false));
        // Delay and duration take three frames. The fourth shows that a kept tween survives its
        // completion.
        _t.Host.Step(4);
        Assert.Equal(10f, _value);
        Assert.True(tween.IsActive);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);

        tween.Restart();
        // `Restart` shows the start value at once, before the delay has begun to run.
        Assert.Equal(0f, _value);
        Assert.True(tween.IsPlaying);
        Assert.Equal([0f, 5f, 10f], StepValues(3));
        // The restarted run reports its start and completion again, and no kill appears because
        // the tween is kept.
        Assert.Equal(["start", "complete", "start", "complete"], _log);
    }

    [Fact]
    public void Restart_without_its_delay_moves_at_once()
    {
        var tween = ValueTo(10f, 1f).SetDelay(1f).SetAutoKill(false);
        // Six frames cover the delay of 1 s and half of the move. Without the delay, the restarted
        // tween is back at 2.5 after one frame.
        _t.Host.Step(6);

        tween.Restart(includeDelay: false);
        Assert.Equal([2.5f], StepValues(1));
    }

    [Fact]
    public void Playing_backwards_returns_from_where_it_stands_and_stops_at_the_start_without_callbacks()
    {
        var tween = Logged(ValueTo(10f, 1f).SetAutoKill(false));
        _t.Host.Step(3);
        _log.Clear();

        tween.PlayBackwards();
        // The tween stood at 7.5, so the way back takes three frames. The fourth shows it resting
        // at the start.
        Assert.Equal([5f, 2.5f, 0f, 0f], StepValues(4));
        Assert.False(tween.IsPlaying);
        Assert.True(tween.IsActive);
        Assert.Empty(_log);

        // Restarting also turns the direction forward again.
        tween.Restart();
        Assert.Equal([2.5f], StepValues(1));
    }

    [Fact]
    public void Playing_a_completed_tween_backwards_runs_it_from_its_end()
    {
        var tween = ValueTo(10f, 0.5f).SetAutoKill(false);
        _t.Host.Step(2);

        tween.PlayBackwards();
        // Turning back clears the completed state, so `IsComplete` does not mean that the end was
        // reached at some time.
        Assert.False(tween.IsComplete);
        Assert.Equal([5f, 0f], StepValues(2));
    }

    /// <summary>
    /// Switching the callbacks off silences start and completion but not the kill, which follows
    /// because the tween is not kept.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "start", "complete", "kill" })]
    [InlineData(false, new[] { "kill" })]
    public void Complete_jumps_to_the_end_with_or_without_callbacks(bool withCallbacks, string[] expected)
    {
        // The delay of 5 s has not passed, and `Complete` skips what is left of it.
        var tween = Logged(ValueTo(10f, 1f).SetDelay(5f));

        tween.Complete(withCallbacks);

        Assert.Equal(10f, _value);
        Assert.Equal(expected, _log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Completing_a_kept_tween_again_shows_its_end_again_without_callbacks()
    {
        // A zero-length tween is paused before its first frame, so `Complete` alone brings it to
        // the end.
        var tween = Logged(ValueTo(10f, 0f).SetAutoKill(false));
        tween.Pause();
        tween.Complete();
        // The field is overwritten from outside so that the second `Complete` has something to put
        // right. It writes 10 again but reports nothing.
        _value = 3f;

        tween.Complete();

        Assert.Equal(10f, _value);
        Assert.Equal(["start", "complete"], _log);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Completing_an_endless_tween_ends_its_current_loop()
    {
        var tween = ValueTo(4f, 1f).SetLoops(-1).SetAutoKill(false);
        // Six frames stop halfway through the second loop. An endless tween has no last loop, so
        // completing it means the end of the one it is in.
        _t.Host.Step(6);

        tween.Complete();
        Assert.Equal(4f, _value);
        Assert.True(tween.IsComplete);
        _t.Host.Step();
        Assert.Equal(4f, _value);
    }

    [Theory]
    [InlineData(false, 2.5f, new[] { "start", "kill" })]
    [InlineData(true, 10f, new[] { "start", "complete", "kill" })]
    public void Kill_with_or_without_completing(bool complete, float expectedValue, string[] expected)
    {
        var tween = Logged(ValueTo(10f, 1f));
        _t.Host.Step();

        tween.Kill(complete);
        // The extra frame shows that a killed tween no longer moves: without completion the value
        // stays at 2.5.
        _t.Host.Step();

        Assert.Equal(expectedValue, _value);
        Assert.Equal(expected, _log);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void A_killed_tween_ignores_every_operation()
    {
        var tween = Logged(ValueTo(10f, 1f));
        // The tween is killed before its first frame, so the log holds the kill alone, and the
        // second `Kill` must not add another.
        tween.Kill();

        tween.Restart();
        tween.Play();
        tween.Complete();
        tween.Kill();
        _t.Host.Step(2);

        Assert.Equal(0f, _value);
        Assert.Equal(["kill"], _log);
    }

    [Fact]
    public void A_tween_linked_to_an_object_is_killed_when_the_object_is_destroyed_even_while_paused()
    {
        var owner = _t.Scene.Create("owner");
        var tween = Logged(ValueTo(10f, 1f).LinkTo(owner));
        // The second tween drives the same field but is paused before it starts, so it neither
        // writes the value nor logs a start.
        var paused = ValueTo(10f, 1f).LinkTo(owner).OnKill(() => _log.Add("paused.kill"));
        paused.Pause();
        _t.Host.Step();

        // Destruction happens at the end of the frame, after the tweens moved.
        owner.Destroy();
        _t.Host.Step();
        Assert.False(tween.IsActive);
        Assert.False(paused.IsActive);
        // A further frame confirms that the value stays at 5, which the tween reached in the frame
        // that destroyed its owner.
        _t.Host.Step();

        Assert.Equal(["start", "kill", "paused.kill"], _log);
        Assert.Equal(5f, _value);
    }

    [Fact]
    public void Is_playing_follows_pause_play_and_the_end()
    {
        var tween = ValueTo(10f, 0.5f).SetAutoKill(false);
        Assert.True(tween.IsPlaying);
        tween.Pause();
        Assert.False(tween.IsPlaying);
        tween.Play();
        _t.Host.Step(2);
        Assert.False(tween.IsPlaying);

        // Play at the end it was heading for does nothing.
        tween.Play();
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void Bad_settings_are_refused_with_clear_errors()
    {
        // Negative and NaN durations are refused when the tween is made. For loops, −1 means
        // endless and −2 is refused, and a delay must be finite.
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, float.NaN));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, 1f).SetLoops(-2));
        Assert.Throws<ArgumentOutOfRangeException>(() => ValueTo(1f, 1f).SetDelay(float.PositiveInfinity));
    }

    [Fact]
    public void A_target_that_throws_is_logged_once_and_its_tween_killed()
    {
        var calls = 0;
        // The setter throws in its first call, which ends the tween. Three frames therefore still
        // make one call and one logged exception.
        var tween = Tweens.To(() => 0f, _ =>
        {
            calls++;
            throw new InvalidOperationException("gone");
        }, 1f, 1f);

        _t.Host.Step(3);

        Assert.Equal(1, calls);
        Assert.False(tween.IsActive);
        Assert.Single(_t.Exceptions, e => e.Contains("gone", StringComparison.Ordinal));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_tween_goes_on()
    {
        // Unlike a failing setter, a failing callback does not stop the tween: it still reaches 10
        // and reports its completion.
        var tween = ValueTo(10f, 0.5f).OnStart(() => throw new InvalidOperationException("bad start")).OnComplete(() => _log.Add("complete"));

        _t.Host.Step(2);

        Assert.Equal(10f, _value);
        Assert.Equal(["complete"], _log);
        Assert.Single(_t.Exceptions);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Vector_and_colour_values_interpolate_each_component()
    {
        // The lambdas capture these locals, so the tweens write to the very variables that are
        // compared below.
        var v2 = Vector2.Zero;
        var v3 = Vector3.One;
        var colour = new Color(0f, 0f, 0f, 0f);
        Tweens.To(() => v2, v => v2 = v, new Vector2(4f, -8f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => v3, v => v3 = v, new Vector3(5f, 1f, -3f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, c => colour = c, new Color(1f, 0.5f, 0f, 1f), 1f).SetEase(Ease.Linear);

        _t.Host.Step(2);

        Assert.Equal(new Vector2(2f, -4f), v2);
        // The start is one on each axis, so halfway is (1 + 5) / 2 = 3, then 1, then (1 − 3) / 2 =
        // −1.
        Assert.Equal(new Vector3(3f, 1f, -1f), v3);
        Assert.Equal(new Color(0.5f, 0.25f, 0f, 0.5f), colour);
    }

    [Fact]
    public void Fade_changes_only_the_alpha_of_its_target()
    {
        var target = new AlphaTarget { Alpha = 1f };
        Tweens.Fade(target, 0f, 1f).SetEase(Ease.Linear);

        _t.Host.Step(3);

        Assert.Equal(0.25f, target.Alpha);
    }

    [Fact]
    public void The_time_scale_tween_on_unscaled_time_reaches_0_and_back()
    {
        var time = _t.Engine.Time;
        // This tween changes the clock that scaled tweens run on. On scaled time it would slow
        // itself down on the way to 0, and the second tween, starting at scale 0, would never
        // move.
        Tweens.TimeScale(0f, 1f).SetEase(Ease.OutSine).SetUnscaled();
        _t.Host.Step(4);
        Assert.Equal(0f, time.TimeScale);

        Tweens.TimeScale(1f, 0.5f).SetEase(Ease.OutSine).SetUnscaled();
        _t.Host.Step(2);
        Assert.Equal(1f, time.TimeScale);
    }

    [Fact]
    public void An_easing_that_dips_below_0_holds_the_time_scale_at_0()
    {
        var tween = Tweens.TimeScale(0f, 1f).SetEase(Ease.OutBack).SetUnscaled();

        // After 0.75 s out-back stands at about 1.064, so going from 1 to 0 would give about
        // −0.064. The scale is held at 0 instead, and the tween goes on without an exception.
        _t.Host.Step(3);
        Assert.Equal(0f, _t.Engine.Time.TimeScale);
        Assert.True(tween.IsActive);
        Assert.Empty(_t.Exceptions);
    }

    [Fact]
    public void A_recyclable_tween_is_reused_once_killed_and_an_ordinary_one_is_not()
    {
        var recyclable = ValueTo(1f, 1f).SetRecyclable();
        var ordinary = ValueTo(1f, 1f);
        recyclable.Kill();
        ordinary.Kill();
        _t.Host.Step();

        var next = ValueTo(2f, 1f);
        var after = ValueTo(2f, 1f);

        // The old reference now names the new tween, so code that still holds a recyclable tween
        // after its kill would be steering someone else's.
        Assert.Same(recyclable, next);
        Assert.NotSame(ordinary, after);
        Assert.True(next.IsActive);
        // A reused tween starts with fresh settings. If the flag carried over, its new owner would
        // have it recycled without having asked.
        Assert.False(next.IsRecyclable);
        Assert.Equal(0f, next.Delay);
    }

    [Fact]
    public void Stepping_500_running_tweens_allocates_nothing()
    {
        var values = new float[250];
        for (var i = 0; i < 250; i++)
        {
            // The copy gives each lambda its own index. The loop variable is shared by all passes
            // and would be 250 by the time the lambdas run.
            var index = i;
            var obj = _t.Scene.Create("o" + i);
            obj.Transform.TweenPosition(new Vector3(i, 1f, 0f), 1f).SetLoops(-1).LinkTo(obj);
            // The remainder spreads the tweens over 25 ease values, so the measurement is not
            // limited to one formula.
            Tweens.To(() => values[index], v => values[index] = v, 1f, 0.75f).SetLoops(-1).SetEase((Ease)(i % 25)).SetRecyclable();
        }

        // Ten frames are 2.5 s, enough for both durations to start and loop at least twice, so the
        // cost of starting falls outside the measurement.
        _t.Host.Step(10);
        var before = GC.GetAllocatedBytesForCurrentThread();
        _t.Host.Step(200);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two endless tweens from each of 250 passes make 500. The count proves that the measured
        // frames had the full load.
        Assert.Equal(500, Tweens.ActiveCount);
        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// A plain object with a settable alpha, which shows that `Fade` works through the interface
    /// and needs no engine component.
    /// </summary>
    private sealed class AlphaTarget : ITweenAlpha
    {
        public float Alpha { get; set; }
    }
}
