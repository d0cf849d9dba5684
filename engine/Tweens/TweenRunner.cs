using System.Numerics;
using Engine.Core;

namespace Engine.Tweens;

/// <summary>Makes tweens and moves every playing one once per frame, after routines. Killed
/// recyclable tweens are kept for reuse, so steady play allocates nothing.</summary>
public sealed class TweenRunner
{
    /// <summary>The ease of a new tween unless set otherwise; sequences start linear.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private readonly List<Tween> _active = [];
    private readonly Dictionary<Type, Stack<Tween>> _pools = [];
    private bool _changed;

    internal TweenRunner(EngineLoop loop)
    {
        Loop = loop;
    }

    /// <summary>Tweens not killed and not inside a sequence, paused ones included.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _active)
            {
                count += tween.IsActive && tween.Parent is null ? 1 : 0;
            }

            return count;
        }
    }

    internal EngineLoop Loop { get; }

    internal int Frame => Loop.Time.FrameCount;

    public Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Value(getter, setter, end, duration, TweenLerp.Float);

    public Tween To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Value(getter, setter, end, duration, TweenLerp.Vector2);

    public Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Value(getter, setter, end, duration, TweenLerp.Vector3);

    public Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Value(getter, setter, end, duration, TweenLerp.Color);

    /// <summary>The alpha of a canvas group, an image or any other <see cref="ITweenAlpha"/>.</summary>
    public Tween Fade(ITweenAlpha target, float end, float duration)
    {
        ArgumentNullException.ThrowIfNull(target);
        var tween = Rent<AlphaTween>();
        tween.Setup(target, end);
        return Launch(tween, duration, DefaultEase);
    }

    /// <summary>The global time scale; values an easing takes below 0 are held at 0.</summary>
    public Tween TimeScale(float end, float duration)
    {
        var time = Loop.Time;
        return To(() => time.TimeScale, v => time.TimeScale = MathF.Max(0f, v), MathF.Max(0f, end), duration);
    }

    public TweenSequence Sequence()
    {
        var sequence = Rent<TweenSequence>();
        Launch(sequence, 0f, Ease.Linear);
        return sequence;
    }

    internal T Rent<T>() where T : Tween, new()
    {
        if (_pools.TryGetValue(typeof(T), out var pool) && pool.TryPop(out var reused))
        {
            return (T)reused;
        }

        return new T();
    }

    internal Tween Launch(Tween tween, float duration, Ease ease)
    {
        tween.Attach(this, duration, ease);
        _active.Add(tween);
        return tween;
    }

    /// <summary>Returns a dead tween to its pool when it is recyclable.</summary>
    internal void Release(Tween tween)
    {
        // A handle of an ordinary tween stays readable, and dead, for as long as someone holds it.
        if (!tween.IsRecyclable)
        {
            return;
        }

        tween.Clear();
        var type = tween.GetType();
        if (!_pools.TryGetValue(type, out var pool))
        {
            _pools[type] = pool = new Stack<Tween>();
        }

        pool.Push(tween);
    }

    internal void NoteChanged() => _changed = true;

    internal void RunFrame()
    {
        var time = Loop.Time;
        var frame = time.FrameCount;

        // Tweens made during this step wait for the next frame.
        var count = _active.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _active[i];
            if (tween.Parent is not null || !tween.CheckAlive() || !tween.IsPlaying || tween.StepFrame == frame)
            {
                continue;
            }

            try
            {
                tween.Step(tween.IsUnscaled ? time.UnscaledDeltaTime : time.DeltaTime);
            }
            catch (Exception e)
            {
                // A target that throws would throw every frame: the tween ends here.
                Loop.Log.Exception(e);
                tween.Kill();
            }
        }

        if (_changed)
        {
            RemoveDead();
        }
    }

    private Tween Value<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        var tween = Rent<ValueTween<T>>();
        tween.Setup(getter, setter, end, lerp);
        return Launch(tween, duration, DefaultEase);
    }

    private void RemoveDead()
    {
        _changed = false;
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var tween = _active[i];
            if (tween.Parent is not null)
            {
                continue;
            }

            if (tween.IsKilled)
            {
                Release(tween);
                continue;
            }

            _active[kept++] = tween;
        }

        _active.RemoveRange(kept, _active.Count - kept);
    }
}
