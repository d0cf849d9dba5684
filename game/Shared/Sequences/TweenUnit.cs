using Engine.Scenes;
using Engine.Tweens;

namespace Game.Shared.Sequences;

/// <summary>A unit that plays one tween, made on first use and kept for every later play.</summary>
public abstract class TweenUnit : ResettableUnit, ISkippableUnit
{
    public SkipSettings SkipSettings;

    public float Duration;

    public Ease Ease;

    private Tween? _tween;
    private Action? _onKilled;

    public SkipSettings Settings => SkipSettings;

    public override float GetDuration() => Duration;

    public override void Play()
    {
        var tween = GetOrMakeTween();
        if (Duration <= 0f)
        {
            tween.Complete();
        }
        else
        {
            tween.Restart(includeDelay: true);
        }
    }

    public override void Complete() => GetOrMakeTween().Complete();

    /// <summary>A new tween of <see cref="Duration"/> seconds from the target's current state to the end state.</summary>
    public abstract Tween GetTween();

    /// <summary>The object whose end kills the tween.</summary>
    public abstract SceneObject GetLinkTarget();

    private Tween GetOrMakeTween()
    {
        if (_tween is null)
        {
            var tween = GetTween().SetEase(Ease).SetUnscaled().LinkTo(GetLinkTarget()).SetAutoKill(false).SetRecyclable();

            // A killed recyclable tween is reused by others: forget it then.
            tween.OnKill(_onKilled ??= () => _tween = null);
            tween.Pause();
            _tween = tween;
        }

        return _tween;
    }
}
