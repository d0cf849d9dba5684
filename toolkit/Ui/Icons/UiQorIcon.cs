using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Qor.Ui.Icons;

/// <summary>A small status icon of an icons group that pops in and out with scale animations.</summary>
public abstract class UiQorIcon : Component
{
    private RectTransform? _mainRt;
    private RectTransform? _animatedRt;
    private Tween? _tweenShow;
    private Tween? _tweenHide;
    private bool _isShown;

    /// <summary>Editor-side choice; not consulted at run time.</summary>
    public bool WithShowHideAnim { get; set; } = true;

    /// <summary>The rectangle the group moves; its own rectangle when not set.</summary>
    public RectTransform MainRt
    {
        get => _mainRt ??= OwnRt;
        set => _mainRt = value;
    }

    /// <summary>The rectangle that is scaled; its own rectangle when not set.</summary>
    public RectTransform AnimatedRt
    {
        get => _animatedRt ??= OwnRt;
        set => _animatedRt = value;
    }

    public string Id { get; private set; } = "";

    public bool IsShown => _isShown;

    /// <summary>Press looks a subclass may run; they are only killed here.</summary>
    protected Tween? TweenPointerDown { get; set; }

    protected Tween? TweenPointerUp { get; set; }

    private RectTransform OwnRt => Owner.RectTransform ?? throw new QorUiException(GetType().Name + " on '" + Owner.Name + "' needs a rectangle");

    public void SetId(string id) => Id = id;

    public void Show()
    {
        if (_isShown)
        {
            return;
        }

        _isShown = true;
        Owner.SetActive(true);
        OnStartShowing();
        PlayAnimShow();
    }

    /// <summary>Nothing happens, and <paramref name="cbHidden"/> is never called, when the icon is not shown.</summary>
    public void Hide(Action? cbHidden)
    {
        if (!_isShown)
        {
            return;
        }

        _isShown = false;
        OnStartHiding();
        PlayAnimHide(() =>
        {
            Owner.SetActive(false);
            cbHidden?.Invoke();
            OnHidden();
        });
    }

    public void HideImmediate()
    {
        _isShown = false;
        KillPointerTweens();
        _tweenShow?.Kill();
        _tweenHide?.Kill();
        Owner.SetActive(false);
        OnStartHiding();
        OnHidden();
    }

    protected virtual Tween BuildShowTween(RectTransform rt)
    {
        rt.LocalScale = Vector3.Zero;
        return rt.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBounce);
    }

    protected virtual Tween BuildHideTween(RectTransform rt) => rt.TweenScale(Vector3.Zero, 0.5f).SetEase(Ease.InBounce);

    protected abstract void OnStartShowing();

    protected abstract void OnStartHiding();

    protected abstract void OnHidden();

    private void PlayAnimShow()
    {
        if (_tweenShow is not null)
        {
            return;
        }

        _tweenHide?.Kill();
        KillPointerTweens();
        var tween = BuildShowTween(AnimatedRt);
        _tweenShow = tween;
        tween.OnKill(() =>
        {
            if (_tweenShow == tween)
            {
                _tweenShow = null;
            }
        });
    }

    private void PlayAnimHide(Action cbEnd)
    {
        if (_tweenHide is not null)
        {
            return;
        }

        _tweenShow?.Kill();
        KillPointerTweens();
        var tween = BuildHideTween(AnimatedRt);
        _tweenHide = tween;
        tween.OnKill(() =>
        {
            if (_tweenHide == tween)
            {
                _tweenHide = null;
            }

            // A show that cut the hide short keeps the icon up: it never reached hidden.
            if (!_isShown)
            {
                cbEnd();
            }
        });
    }

    private void KillPointerTweens()
    {
        TweenPointerDown?.Kill();
        TweenPointerUp?.Kill();
    }
}
