namespace Engine.Tweens;

/// <summary>
/// Tweens laid out on one timeline: appended after everything before, joined at the start of the
/// previous one, or separated by intervals. Tweens added here move only with the sequence; their own
/// delays shift them on its timeline. Playing forwards, tweens are shown in the order they were added;
/// going back, in reverse, so the earliest tween of a property decides its value near the start.
/// </summary>
public sealed class TweenSequence : Tween
{
    private readonly List<Tween> _children = [];
    private float _lastStart;
    private int _shownLoop = -1;
    private float _shownTime;

    public TweenSequence Append(Tween tween)
    {
        Add(tween, Duration);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the previously added one.</summary>
    public TweenSequence Join(Tween tween)
    {
        Add(tween, _lastStart);
        return this;
    }

    public TweenSequence AppendInterval(float seconds)
    {
        ThrowIfStarted();
        if (!(seconds >= 0f) || float.IsPositiveInfinity(seconds))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "must be finite and not negative");
        }

        _lastStart = Duration;
        Duration += seconds;
        return this;
    }

    internal override void Clear()
    {
        foreach (var child in _children)
        {
            Runner.Release(child);
        }

        _children.Clear();
        _lastStart = 0f;
        _shownLoop = -1;
        _shownTime = 0f;
        base.Clear();
    }

    private protected override void Capture()
    {
    }

    private protected override void Render(int loop, float t)
    {
        var local = Math.Clamp(Easing.Evaluate(Ease, t) * Duration, 0f, Duration);
        if (_shownLoop < 0 || (loop == _shownLoop && local >= _shownTime))
        {
            ForwardTo(local);
        }
        else if (loop == _shownLoop || (loop < _shownLoop && local <= 0f))
        {
            BackTo(local);
        }
        else if (loop > _shownLoop)
        {
            // Finish the loop that was showing, rewind, then play into the new one.
            ForwardTo(Duration);
            BackTo(0f);
            ForwardTo(local);
        }
        else
        {
            BackTo(0f);
            ForwardTo(Duration);
            BackTo(local);
        }

        _shownLoop = loop;
        _shownTime = local;
    }

    private protected override void OnKilled()
    {
        foreach (var child in _children)
        {
            child.KillNested();
        }
    }

    private void ForwardTo(float time)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var child = _children[i];
            if (time >= child.StartInParent)
            {
                child.GotoNested(time - child.StartInParent, forwards: true);
            }
        }
    }

    private void BackTo(float time)
    {
        for (var i = _children.Count - 1; i >= 0; i--)
        {
            var child = _children[i];
            child.GotoNested(MathF.Max(0f, time - child.StartInParent), forwards: false);
        }
    }

    private void Add(Tween tween, float at)
    {
        ArgumentNullException.ThrowIfNull(tween);
        ThrowIfStarted();
        if (tween == this || tween.Runner != Runner || tween.Parent is not null || !tween.IsActive || tween.Elapsed > 0f)
        {
            throw new ArgumentException("only a fresh tween of the same engine, in no other sequence, can be added", nameof(tween));
        }

        if (float.IsPositiveInfinity(tween.FullDuration))
        {
            throw new ArgumentException("an endless tween cannot go into a sequence", nameof(tween));
        }

        tween.Parent = this;
        tween.StartInParent = at;
        _children.Add(tween);
        _lastStart = at;
        Duration = MathF.Max(Duration, at + tween.Delay + tween.FullDuration);
        Runner.NoteChanged();
    }

    private void ThrowIfStarted()
    {
        // Inside another sequence its length is laid out already.
        if (_shownLoop >= 0 || IsKilled || Parent is not null)
        {
            throw new InvalidOperationException("a sequence takes new parts only before it starts and before it goes into another sequence");
        }
    }
}
