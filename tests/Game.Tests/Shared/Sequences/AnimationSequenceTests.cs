/*
 * Plays AnimationSequence on a headless host and checks when its units start, end, get skipped and
 * are reset. Units are added first, Play starts them in order, and each Step of the host moves
 * unscaled time on by a quarter of a second. A skip request is made between steps and shows its
 * effect on the units in the next one. IsPlaying tells when a run is over, or was declared over
 * early by a faked end.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Tweens;
using Game.Shared.Sequences;
using ParallelUnit = Game.Shared.Sequences.Parallel;

namespace Game.Tests.Shared.Sequences;

public sealed class AnimationSequenceTests
{
    /// <summary>
    /// A quarter is exact in binary, so step times add up without rounding and the tests can
    /// compare vectors for equality. One second is four steps.
    /// </summary>
    private const float Step = 0.25f;

    private readonly HeadlessHost _host = new(timeStep: Step);
    private readonly AnimationSequence _seq;
    private readonly Transform _target;

    public AnimationSequenceTests()
    {
        _seq = _host.Scene.Create("Seq").AddComponent<AnimationSequence>();
        _target = _host.Scene.Create("Target").Transform;

        // Every wait runs on unscaled time: the game's clock stands still throughout.
        _host.Time.TimeScale = 0f;
    }

    [Fact]
    public void Units_without_waits_complete_in_the_frame_of_play()
    {
        var shown = _host.Scene.Create("Shown");
        shown.SetActive(false);
        var to = _host.Scene.Create("To").Transform;
        to.Position = new Vector3(2f, 3f, 0f);
        _seq.Add(new SetActive { Target = shown, ToState = true }).Add(new TweenMove { Target = _target, From = _target, To = to, Duration = 0f });

        // No Step follows: units that take no time must all be finished when Play returns.
        _seq.Play();

        Assert.True(shown.ActiveSelf);
        Assert.Equal(new Vector3(2f, 3f, 0f), _target.Position);
        Assert.False(_seq.IsPlaying);
    }

    [Fact]
    public void Waits_and_tweens_follow_unscaled_time()
    {
        var scale = Scale(1f);
        _seq.Add(new WaitTime { Time = 0.5f }).Add(scale);

        _seq.Play();
        _host.Step();
        Assert.Equal(Vector3.One, _target.LocalScale);
        // Ends the 0.5 s wait. The two steps after it bring the linear tween to half of its 1 s, a
        // scale of 1.5.
        _host.Step();
        _host.Step(2);

        Assert.Equal(new Vector3(1.5f), _target.LocalScale);
        Assert.True(_seq.IsPlaying);
        _host.Step(2);
        Assert.Equal(new Vector3(2f), _target.LocalScale);
        Assert.False(_seq.IsPlaying);
    }

    [Fact]
    public void Wait_for_skip_holds_until_a_skip_and_the_rest_then_plays()
    {
        var after = _host.Scene.Create("After");
        after.SetActive(false);
        _seq.Add(new WaitForSkip()).Add(new SetActive { Target = after, ToState = true });

        _seq.Play();
        _host.Step(100);
        Assert.False(after.ActiveSelf);

        // Without the faked end the sequence keeps running, so the unit after the wait plays as
        // usual.
        _seq.TrySkipOne(fakeEndPlaying: false);
        _host.Step();

        Assert.True(after.ActiveSelf);
        Assert.False(_seq.IsPlaying);
    }

    [Fact]
    public void A_skip_completes_the_unit_and_runs_through_the_following_ones_that_allow_it()
    {
        var first = Scale(1f, allowed: true);
        // Skip-through lets a skip that ended the unit before it finish this one too. The wait
        // that follows may be skipped but has no such flag, so the run stops there and plays it in
        // full.
        var through = new TweenRotate { Target = _target, To = new Vector3(0f, 0f, 90f), Duration = 1f, SkipSettings = new() { IsSkipAllowed = true, IsSkipThrough = true } };
        var stop = new WaitTime { Time = 1f, SkipSettings = new() { IsSkipAllowed = true } };
        var last = _host.Scene.Create("Last");
        last.SetActive(false);
        _seq.Add(first).Add(through).Add(stop).Add(new SetActive { Target = last, ToState = true });

        _seq.Play();
        _host.Step();
        _seq.TrySkipOne(fakeEndPlaying: false);
        _host.Step();

        Assert.Equal(new Vector3(2f), _target.LocalScale);
        Assert.Equal(90f, _target.Euler.Z, 3);
        Assert.False(last.ActiveSelf);
        // The whole 1 s of the wait, which shows that the skip didn't shorten it.
        _host.Step(4);
        Assert.True(last.ActiveSelf);
    }

    [Fact]
    public void A_skip_during_an_unskippable_wait_does_not_carry_over()
    {
        _seq.Add(new WaitTime { Time = 0.5f }).Add(new WaitTime { Time = 0.5f, SkipSettings = new() { IsSkipAllowed = true } });

        _seq.Play();
        // Arrives in the first wait, which doesn't allow it. Both waits together last 1 s, so the
        // run must still be on after three steps; a remembered skip would have cut the second wait
        // short.
        _seq.TrySkipOne(fakeEndPlaying: false);
        _host.Step(3);

        Assert.True(_seq.IsPlaying);
        _host.Step();
        Assert.False(_seq.IsPlaying);
    }

    [Fact]
    public void A_faked_end_reports_at_once_and_a_new_play_then_owns_the_units()
    {
        var scale = Scale(1f);
        _seq.Add(new WaitTime { Time = 0.5f, SkipSettings = new() { IsSkipAllowed = true } }).Add(scale);

        _seq.Play();
        // Clears IsPlaying at once, ahead of the units' real end.
        _seq.TrySkipOne(fakeEndPlaying: true);
        Assert.False(_seq.IsPlaying);
        _host.Step();
        Assert.False(_seq.IsPlaying);

        _seq.Play();
        // The first run would have skipped its wait in the step before Play and then scaled for 1
        // s, ending exactly four steps later. The second run needs six: two for its wait and four
        // for the scaling.
        _host.Step(4);

        // The first run would have ended here and cleared the flag of the second.
        Assert.True(_seq.IsPlaying);
        _host.Step(2);
        Assert.False(_seq.IsPlaying);
        Assert.Equal(new Vector3(2f), _target.LocalScale);
    }

    [Fact]
    public void Reset_puts_back_only_the_units_that_ask_for_it()
    {
        var other = _host.Scene.Create("Other").Transform;
        var reset = Scale(0f);
        reset.ResetSettings = new() { NeedReset = true };
        var kept = new TweenScale { Target = other, From = Vector3.One, To = new Vector3(3f), Duration = 0f };
        _seq.Add(reset).Add(kept);
        _seq.Play();

        // Both tweens have reached their ends by now, as they last 0 s. The unit with NeedReset
        // goes back to its From value, the other keeps its end value.
        _seq.TryReset();

        Assert.Equal(Vector3.One, _target.LocalScale);
        Assert.Equal(new Vector3(3f), other.LocalScale);

        // Tweens are kept: replaying reaches the end again.
        _seq.Play();
        Assert.Equal(new Vector3(2f), _target.LocalScale);
    }

    [Fact]
    public void Durations_sum_up_and_an_empty_parallel_means_no_wait()
    {
        var empty = new ParallelUnit();
        var both = new ParallelUnit { All = [new WaitTime { Time = 0.5f }, Scale(1f)] };

        // With no units inside there is nothing to wait for, marked by -1 rather than 0. A filled
        // parallel lasts as long as its longest unit, here 1 s and not the sum of 1.5.
        Assert.Equal(-1f, empty.GetDuration());
        Assert.Equal(1f, both.GetDuration());
        // An open-ended wait counts as a huge duration, so any sum that includes it stays at the
        // top of the float range.
        Assert.True(new AnimationSequence().Add(new WaitForSkip()).Add(new WaitTime { Time = 1f }).GetDuration() >= float.MaxValue);

        _seq.Add(empty);
        _seq.Play();
        Assert.False(_seq.IsPlaying);
    }

    [Fact]
    public void A_combined_tween_appends_and_joins_its_units()
    {
        var combined = new CombinedTween
        {
            Containers =
            [
                new() { Unit = Scale(1f), Mode = CombinedTween.TweenContainer.EMode.Append },
                new() { Unit = new TweenRotate { Target = _target, To = new Vector3(0f, 0f, 90f), Duration = 0.5f, Ease = Ease.Linear }, Mode = CombinedTween.TweenContainer.EMode.Join },
                new() { Unit = new TweenScale { Target = _target, To = new Vector3(4f), Duration = 1f, Ease = Ease.Linear }, Mode = CombinedTween.TweenContainer.EMode.Append },
            ],
        };
        _seq.Add(combined);

        // The joined rotation runs alongside the first scaling and adds nothing; the two appended
        // scalings of 1 s make up the total.
        Assert.Equal(2f, combined.GetDuration());
        _seq.Play();
        _host.Step(4);
        Assert.Equal(90f, _target.Euler.Z, 3);
        // After 1 s the first scaling is just complete and the second starts from there, having no
        // From of its own.
        Assert.Equal(new Vector3(2f), _target.LocalScale);
        _host.Step(4);
        Assert.Equal(new Vector3(4f), _target.LocalScale);
        Assert.False(_seq.IsPlaying);
    }

    /// <summary>
    /// Linear from 1 to 2, so the scale reads as 1 plus the elapsed share of the duration. Not
    /// skippable unless asked for.
    /// </summary>
    private TweenScale Scale(float duration, bool allowed = false) => new()
    {
        Target = _target,
        From = Vector3.One,
        To = new Vector3(2f),
        Duration = duration,
        Ease = Ease.Linear,
        SkipSettings = new() { IsSkipAllowed = allowed },
    };
}
