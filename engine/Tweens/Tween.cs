using Engine.Scenes;

namespace Engine.Tweens;

/// <summary>
/// A timeline of <see cref="Duration"/> seconds repeated <see cref="Loops"/> times (-1: without end,
/// each loop restarting from the start) after <see cref="Delay"/> seconds. It plays from the frame after
/// it is made, on scaled time unless set to unscaled. Start values are read when it first starts,
/// after its delay. Callbacks run in the order start, complete, kill; start runs again after each
/// restart. A finished tween is killed unless
/// auto-kill is off; a killed tween ignores every operation. A recyclable tween is reused by a later
/// tween once killed, so its handle must be dropped at its kill.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onComplete;
    private Action? _onKill;
    private SceneObject? _link;
    private float _delayElapsed;

    // Where the timeline stands: loop index and seconds into that loop.
    private int _loop;
    private float _time;
    private bool _started;
    private bool _captured;

    internal TweenRunner Runner { get; private set; } = null!;

    /// <summary>The sequence this tween was added to; it then moves only with that sequence.</summary>
    internal TweenSequence? Parent { get; set; }

    /// <summary>Where this tween's delay begins on its sequence's timeline.</summary>
    internal float StartInParent { get; set; }

    /// <summary>The frame the tween was made or restarted in; it first moves in the next one.</summary>
    internal int StepFrame { get; set; }

    internal bool IsKilled { get; private set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; private set; }

    /// <summary>Number of loops; -1 repeats without end.</summary>
    public int Loops { get; private set; } = 1;

    public Ease Ease { get; private set; }

    /// <summary>Driven by unscaled time, so it moves while the time scale is 0.</summary>
    public bool IsUnscaled { get; private set; }

    public bool AutoKill { get; private set; } = true;

    public bool IsRecyclable { get; private set; }

    /// <summary>Not killed, neither by a call nor by the end of its linked object.</summary>
    public bool IsActive => !IsKilled && !LinkGone;

    public bool IsPlaying { get; private set; }

    /// <summary>Reached its end playing forwards, or was completed.</summary>
    public bool IsComplete { get; private set; }

    public bool IsBackwards { get; private set; }

    /// <summary>Seconds played, loops included, delay excluded.</summary>
    public float Elapsed => (_loop * Duration) + _time;

    /// <summary>Every loop's length together, without the delay; infinite for endless loops.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Loops;

    private bool LinkGone => _link is { IsDestroyed: true };

    public Tween SetDelay(float seconds)
    {
        ThrowIfNested();
        Delay = Finite(seconds, nameof(seconds));
        return this;
    }

    public Tween SetLoops(int loops)
    {
        ThrowIfNested();
        ArgumentOutOfRangeException.ThrowIfLessThan(loops, -1);
        Loops = loops == 0 ? 1 : loops;
        return this;
    }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    public Tween SetUnscaled(bool unscaled = true)
    {
        IsUnscaled = unscaled;
        return this;
    }

    /// <summary>Off: the tween stays after it finishes and can be restarted or played backwards.</summary>
    public Tween SetAutoKill(bool autoKill)
    {
        AutoKill = autoKill;
        return this;
    }

    public Tween SetRecyclable(bool recyclable = true)
    {
        IsRecyclable = recyclable;
        return this;
    }

    /// <summary>Kills the tween, without completing it, once <paramref name="target"/> is destroyed.</summary>
    public Tween LinkTo(SceneObject target)
    {
        _link = target ?? throw new ArgumentNullException(nameof(target));
        return this;
    }

    public Tween OnStart(Action callback)
    {
        _onStart = callback;
        return this;
    }

    public Tween OnComplete(Action callback)
    {
        _onComplete = callback;
        return this;
    }

    public Tween OnKill(Action callback)
    {
        _onKill = callback;
        return this;
    }

    public void Pause()
    {
        if (Usable())
        {
            IsPlaying = false;
        }
    }

    /// <summary>Resumes in the direction it last played; nothing at the end it was heading for.</summary>
    public void Play()
    {
        if (!Usable())
        {
            return;
        }

        IsPlaying = IsBackwards ? Elapsed > 0f : !IsComplete;
    }

    /// <summary>Plays from where it stands towards its start; it stops there without callbacks.</summary>
    public void PlayBackwards()
    {
        if (!Usable())
        {
            return;
        }

        IsBackwards = true;
        IsComplete = false;
        IsPlaying = Elapsed > 0f;
        StepFrame = Runner.Frame;
    }

    /// <summary>Back to the start values and playing forwards, waiting out the delay again when
    /// <paramref name="includeDelay"/>.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!Usable())
        {
            return;
        }

        IsBackwards = false;
        IsComplete = false;
        _delayElapsed = includeDelay ? 0f : Delay;
        _started = false;
        if (_captured)
        {
            MoveTo(0, 0f);
        }

        IsPlaying = true;
        StepFrame = Runner.Frame;
    }

    /// <summary>Jumps to the end (of the current loop when endless) and stops; with callbacks, start
    /// (if it never started) and complete run. Then killed unless auto-kill is off. A kept tween that is
    /// complete already shows its end values again, without callbacks, as its targets may have been
    /// moved since.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!Usable())
        {
            return;
        }

        var wasComplete = IsComplete && !IsBackwards;
        Begin(withCallbacks && !wasComplete);
        if (IsKilled)
        {
            return;
        }

        MoveTo(Loops < 0 ? _loop : Loops - 1, Duration);
        if (wasComplete)
        {
            IsPlaying = false;
            return;
        }

        Finish(withCallbacks);
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end
    /// with callbacks. The kill callback runs either way.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || Parent is not null)
        {
            return;
        }

        if (complete)
        {
            Complete();
            if (IsKilled)
            {
                return;
            }
        }

        KillNow();
    }

    internal void Attach(TweenRunner runner, float duration, Ease ease)
    {
        Runner = runner;
        Duration = Finite(duration, nameof(duration));
        Ease = ease;
        StepFrame = runner.Frame;
        IsKilled = false;
        IsPlaying = true;
    }

    /// <summary>Ends the tween if its linked object is gone; true when it is dead.</summary>
    internal bool CheckAlive()
    {
        if (LinkGone && !IsKilled)
        {
            KillNow();
        }

        return !IsKilled;
    }

    internal void Step(float delta)
    {
        if (IsBackwards)
        {
            StepBackwards(delta);
            return;
        }

        if (_delayElapsed < Delay)
        {
            _delayElapsed += delta;
            if (_delayElapsed < Delay)
            {
                return;
            }

            delta = _delayElapsed - Delay;
            _delayElapsed = Delay;
        }

        Begin(true);
        if (IsKilled)
        {
            return;
        }

        var time = _time + delta;
        if (Duration <= 0f || (Loops >= 0 && time >= Duration * (Loops - _loop)))
        {
            MoveTo(Loops < 0 ? _loop : Loops - 1, Duration);
            Finish(true);
            return;
        }

        // The exact end of a loop still shows that loop's end; the next loop begins just after it.
        if (time <= Duration)
        {
            MoveTo(_loop, time);
            return;
        }

        var wraps = (int)MathF.Ceiling(time / Duration) - 1;
        MoveTo(_loop + wraps, MathF.Max(0f, time - (wraps * Duration)));
    }

    /// <summary>Places a tween of a sequence at <paramref name="local"/> seconds from the start of its delay.</summary>
    internal void GotoNested(float local, bool forwards)
    {
        if (!forwards && local <= Delay)
        {
            if (_captured)
            {
                MoveTo(0, 0f);
            }

            _started = false;
            IsComplete = false;
            return;
        }

        if (local < Delay)
        {
            return;
        }

        Begin(true);
        var played = local - Delay;
        if (played >= FullDuration)
        {
            MoveTo(Loops - 1, Duration);
            if (forwards && !IsComplete)
            {
                IsComplete = true;
                Invoke(_onComplete);
            }

            return;
        }

        IsComplete = false;
        var loop = Duration > 0f ? (int)MathF.Floor(played / Duration) : 0;
        MoveTo(loop, played - (loop * Duration));
    }

    /// <summary>Kills a tween of a sequence together with its sequence.</summary>
    internal void KillNested()
    {
        if (!IsKilled)
        {
            KillNow();
        }
    }

    /// <summary>Drops references and settings before the tween is reused; it stays killed until then.</summary>
    internal virtual void Clear()
    {
        _onStart = _onComplete = _onKill = null;
        _link = null;
        Parent = null;
        StartInParent = 0f;
        _delayElapsed = 0f;
        _loop = 0;
        _time = 0f;
        _started = _captured = false;
        IsPlaying = IsComplete = IsBackwards = IsUnscaled = IsRecyclable = false;
        AutoKill = true;
        Delay = 0f;
        Loops = 1;
    }

    /// <summary>Reads the start values, once, when the tween first starts.</summary>
    private protected abstract void Capture();

    /// <summary>Shows the state at <paramref name="t"/> (0 to 1) of loop <paramref name="loop"/>.</summary>
    private protected abstract void Render(int loop, float t);

    private static float Finite(float value, string name)
    {
        if (!(value >= 0f) || float.IsPositiveInfinity(value))
        {
            throw new ArgumentOutOfRangeException(name, value, "must be finite and not negative");
        }

        return value;
    }

    private void StepBackwards(float delta)
    {
        var time = _time - delta;
        var loop = _loop;
        if (time < 0f && Duration > 0f)
        {
            var wraps = (int)MathF.Ceiling(-time / Duration);
            loop -= wraps;
            time += wraps * Duration;
        }

        if (loop < 0 || (loop == 0 && time <= 0f) || Duration <= 0f)
        {
            MoveTo(0, 0f);
            IsPlaying = false;
            return;
        }

        MoveTo(loop, time);
    }

    private void MoveTo(int loop, float time)
    {
        _loop = loop;
        _time = time;
        Render(loop, Duration > 0f ? time / Duration : 1f);
    }

    private void Begin(bool withCallbacks)
    {
        if (_started)
        {
            return;
        }

        if (!_captured)
        {
            _captured = true;
            Capture();
        }

        _started = true;
        if (withCallbacks)
        {
            Invoke(_onStart);
        }
    }

    private void Finish(bool withCallbacks)
    {
        IsComplete = true;
        IsPlaying = false;
        if (withCallbacks)
        {
            Invoke(_onComplete);
        }

        if (AutoKill && !IsKilled)
        {
            KillNow();
        }
    }

    private void KillNow()
    {
        IsKilled = true;
        IsPlaying = false;
        Runner.NoteChanged();
        OnKilled();
        Invoke(_onKill);
    }

    private protected virtual void OnKilled()
    {
    }

    private void Invoke(Action? callback)
    {
        if (callback is not null)
        {
            Runner.Loop.Guard(callback);
        }
    }

    private bool Usable()
    {
        ThrowIfNested();
        return CheckAlive();
    }

    private void ThrowIfNested()
    {
        if (Parent is not null)
        {
            throw new InvalidOperationException("this tween belongs to a sequence; control the sequence instead");
        }
    }
}
