/*
 * Checks sequences, which place several tweens on one timeline and run them as a unit. The helpers
 * `A` and `B` make linear tweens that drive `_a` and `_b`, and `Steps` records both fields after
 * each quarter-second frame, so a test can compare a timeline frame by frame. Callback order is
 * gathered in `_log`. The test class is built anew for each test, so both fields start at 0.
 */
using Engine.Tests.Support;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

public sealed class TweenSequenceTests : IDisposable
{
    private readonly TestHost _t = new(timeStep: 0.25f);
    private readonly List<string> _log = [];
    private float _a;
    private float _b;

    public void Dispose() => _t.Dispose();

    private TweenRunner Tweens => _t.Engine.Tweens;

    /// <summary>
    /// The getter reads the field when it is called, so a part can pick up a start value that an
    /// earlier part has left behind.
    /// </summary>
    private Tween A(float end, float duration) => Tweens.To(() => _a, v => _a = v, end, duration).SetEase(Ease.Linear);

    private Tween B(float end, float duration) => Tweens.To(() => _b, v => _b = v, end, duration).SetEase(Ease.Linear);

    private List<(float A, float B)> Steps(int frames)
    {
        var values = new List<(float, float)>();
        for (var i = 0; i < frames; i++)
        {
            _t.Host.Step();
            values.Add((_a, _b));
        }

        return values;
    }

    [Fact]
    public void Append_interval_and_join_lay_the_parts_out_on_one_timeline()
    {
        // The first part fills 0 to 0.5 s and the gap lasts to 1 s. `Join` starts its part
        // together with the one appended before it, so both begin at 1 s and the longer one ends
        // the sequence at 2 s.
        var sequence = Tweens.Sequence()
            .Append(A(1f, 0.5f))
            .AppendInterval(0.5f)
            .Append(B(2f, 0.5f))
            .Join(A(0f, 1f));

        Assert.Equal(2f, sequence.FullDuration);
        // The ninth frame lies past the end and shows that the values stay put.
        Assert.Equal(
            [(0.5f, 0f), (1f, 0f), (1f, 0f), (1f, 0f), (0.75f, 1f), (0.5f, 2f), (0.25f, 2f), (0f, 2f), (0f, 2f)],
            Steps(9));
        Assert.False(sequence.IsActive);
    }

    [Fact]
    public void A_later_part_on_the_same_value_starts_from_where_the_earlier_one_left_it()
    {
        _a = 10f;
        // The first part goes from 10 to 60 and the second from 60 back to 10. Had both read their
        // start when made, the second would run from 10 to 10.
        Tweens.Sequence().Append(A(60f, 0.5f)).Append(A(10f, 0.5f)).SetLoops(2);

        var values = Steps(8).ConvertAll(v => v.A);

        Assert.Equal([35f, 60f, 35f, 10f, 35f, 60f, 35f, 10f], values);
    }

    [Fact]
    public void A_part_delay_shifts_it_on_the_timeline()
    {
        // The second part is placed at 0.25 s, waits 0.5 s and runs from 0.75 s to 1 s, so its
        // delay counts towards the full duration.
        var sequence = Tweens.Sequence().Append(A(1f, 0.25f)).Append(B(1f, 0.25f).SetDelay(0.5f));

        Assert.Equal(1f, sequence.FullDuration);
        Assert.Equal([(1f, 0f), (1f, 0f), (1f, 0f), (1f, 1f)], Steps(4));
    }

    [Fact]
    public void An_endless_sequence_rewinds_its_parts_each_loop()
    {
        var sequence = Tweens.Sequence().Append(A(1f, 0.5f)).Append(B(1f, 0.5f)).SetLoops(-1);

        var values = Steps(6);

        // The fifth frame is the first of the second loop. `_b` is back at 0 there instead of
        // keeping the 1 it had reached.
        Assert.Equal((0.5f, 0f), values[4]);
        Assert.Equal((1f, 0f), values[5]);
        Assert.True(sequence.IsPlaying);
    }

    [Fact]
    public void Callbacks_of_the_sequence_and_its_parts_run_in_timeline_order()
    {
        var first = A(1f, 0.25f).OnStart(() => _log.Add("a.start")).OnComplete(() => _log.Add("a.complete"));
        var second = B(1f, 0.25f).OnStart(() => _log.Add("b.start")).OnComplete(() => _log.Add("b.complete"));
        Tweens.Sequence().Append(first).Append(second)
            .OnStart(() => _log.Add("seq.start"))
            .OnComplete(() => _log.Add("seq.complete"))
            .OnKill(() => _log.Add("seq.kill"));

        // The parts take two frames. The third shows that no callback runs again afterwards.
        _t.Host.Step(3);

        Assert.Equal(["seq.start", "a.start", "a.complete", "b.start", "b.complete", "seq.complete", "seq.kill"], _log);
        Assert.False(first.IsActive);
    }

    [Fact]
    public void A_kept_sequence_completes_restarts_and_plays_backwards_to_its_start()
    {
        _a = 5f;
        var sequence = Tweens.Sequence().Append(A(6f, 0.5f)).Append(B(4f, 0.5f)).SetAutoKill(false);
        // Pausing before the first frame means `Complete` meets a sequence that has not yet moved,
        // and the parts' start values must still be known for the restart.
        sequence.Pause();

        sequence.Complete();
        Assert.Equal((6f, 4f), (_a, _b));
        Assert.True(sequence.IsActive);

        sequence.Restart();
        // `Restart` writes the start values back at once, without waiting for a frame.
        Assert.Equal((5f, 0f), (_a, _b));
        Assert.Equal([(5.5f, 0f)], Steps(1));

        sequence.Complete();
        sequence.PlayBackwards();
        // Going back from 1 s, the second part unwinds to 0 before the first part returns to 5.
        // The fifth frame shows that the sequence has stopped at its start.
        Assert.Equal([(6f, 2f), (6f, 0f), (5.5f, 0f), (5f, 0f), (5f, 0f)], Steps(5));
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void Killing_a_sequence_kills_its_parts()
    {
        var part = A(1f, 1f).OnKill(() => _log.Add("part.kill"));
        var sequence = Tweens.Sequence().Append(part);
        _t.Host.Step();

        sequence.Kill();

        Assert.False(part.IsActive);
        Assert.Equal(["part.kill"], _log);
        // Killing leaves the value where the single frame had brought it and does not jump to the
        // end.
        Assert.Equal(0.25f, _a);
    }

    [Fact]
    public void A_zero_length_sequence_finishes_in_its_first_frame_at_its_end_values()
    {
        var sequence = Tweens.Sequence().Append(A(3f, 0f)).Join(B(4f, 0f));
        Assert.Equal(0f, sequence.FullDuration);

        // The timeline has no length, yet one frame must still write the end values and complete
        // the sequence.
        _t.Host.Step();
        Assert.Equal((3f, 4f), (_a, _b));
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void A_sequence_can_be_a_part_of_another()
    {
        var inner = Tweens.Sequence().Append(A(1f, 0.25f)).Append(A(0f, 0.25f));
        var outer = Tweens.Sequence().Append(inner).Append(B(1f, 0.5f)).SetLoops(2);

        // The inner sequence lasts 0.5 s and the part after it another 0.5 s, and two loops make 2
        // s.
        Assert.Equal(2f, outer.FullDuration);
        // The tween is made outside the assertion so that it can be killed after being refused.
        // Left alive, it would run on its own and change `_b` in the frames compared below.
        var late = B(5f, 1f);
        Assert.Throws<InvalidOperationException>(() => inner.Append(late));
        late.Kill();
        Assert.Equal([(1f, 0f), (0f, 0f), (0f, 0.5f), (0f, 1f), (1f, 0f), (0f, 0f)], Steps(6));
    }

    [Fact]
    public void Misuse_is_refused_with_clear_errors()
    {
        var sequence = Tweens.Sequence();
        var part = A(1f, 1f);
        sequence.Append(part);

        // A part that loops without end is refused, as nothing appended after it could have a
        // start time.
        Assert.Throws<ArgumentException>(() => sequence.Append(A(1f, 1f).SetLoops(-1)));
        Assert.Throws<ArgumentException>(() => sequence.Append(part));
        Assert.Throws<ArgumentException>(() => sequence.Append(sequence));
        // A part is driven by its sequence, so restarting or delaying it by itself is refused.
        Assert.Throws<InvalidOperationException>(() => part.Restart());
        Assert.Throws<InvalidOperationException>(() => part.SetDelay(1f));

        // After its first frame the sequence has started, and its timeline can no longer be
        // extended.
        _t.Host.Step();
        Assert.Throws<InvalidOperationException>(() => sequence.Append(B(1f, 1f)));
        Assert.Throws<InvalidOperationException>(() => sequence.AppendInterval(1f));
    }
}
