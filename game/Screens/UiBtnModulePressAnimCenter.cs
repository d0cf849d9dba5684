/*
 * Drives one scale tween forwards on pointer down and backwards on pointer up. OnCreate finds the
 * button and background and subscribes both handlers; the tween is built on first use and reused
 * until OnDestroy kills it.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Qor.Ui.Buttons;

namespace Game.Screens;

/// <summary>A press look: the button's background shrinks about its centre while pressed and grows back on release.</summary>
public sealed class UiBtnModulePressAnimCenter : Component
{
    private UiQorBtn _btn = null!;
    private Transform _back = null!;
    private float _initScale;
    private Tween? _tween;

    public float ScaleFactor { get; set; } = 0.82f;

    public float Duration { get; set; } = 0.1f;

    public Tween? Tween => _tween;

    public void PlayDown() => GetOrBuildTween().Restart();

    public void PlayUp() => GetOrBuildTween().PlayBackwards();

    protected override void OnCreate()
    {
        _btn = GetComponent<UiQorBtn>() ?? throw new InvalidOperationException("the press module on '" + Owner.Name + "' needs a UiQorBtn on its object");
        // Without a background, the component's own transform is scaled.
        _back = _btn.BackRt?.Owner.Transform ?? Transform;
        _initScale = _back.LocalScale.X;
        _btn.EvPointerUp += PlayUp;
        _btn.EvPointerDown += PlayDown;
    }

    protected override void OnDestroy()
    {
        _btn.EvPointerUp -= PlayUp;
        _btn.EvPointerDown -= PlayDown;
        _tween?.Kill();
        _tween = null;
    }

    /// <summary>
    /// ScaleFactor and Duration are read only while building, so later changes do not reach an
    /// existing tween.
    /// </summary>
    private Tween GetOrBuildTween()
    {
        if (_tween is not null)
        {
            return _tween;
        }

        // Auto-kill is off so a finished press can still play backwards, and unscaled time keeps
        // it moving while the clock is frozen.
        _tween = _back.TweenScale(new Vector3(_initScale * ScaleFactor), Duration)
            .SetEase(Ease.Linear).SetUnscaled().SetAutoKill(false).SetRecyclable();
        _tween.Pause();
        return _tween;
    }
}
