/*
 * Shrinks a button's background from the top while it is pressed and restores it on release.
 * OnStart ties PlayDown and PlayUp to the button's pointer events, and both use one tween, built
 * on first use and kept until OnDestroy. Building it also changes the pivots and anchors, so that
 * the bottom edge stays put and the content follows the top edge.
 */
using System.Numerics;
using Engine.Tweens;
using Engine.Ui;

namespace Qor.Ui.Buttons;

/// <summary>A pressed-in look: the background's top edge, and the content hanging from it, sink while pressed.</summary>
public abstract class UiQorBtnPressAnimIndent : UiQorBtnModule
{
    private bool _isSubscribed;
    private Tween? _tween;

    public bool IsManualMode { get; set; }

    protected abstract float Duration { get; }

    protected abstract float DownStateOffsetY { get; }

    public void Play(bool isDown)
    {
        if (isDown)
        {
            PlayDown();
        }
        else
        {
            PlayUp();
        }
    }

    public void PlayDown() => TryBuildTween().Restart();

    public void PlayUp() => TryBuildTween().PlayBackwards();

    /// <summary>Moves the pivot without moving the rectangle on screen.</summary>
    public static void SetPivotY(RectTransform rt, float pivotY)
    {
        var pivot = rt.Pivot;
        // The position shifts by the pivot change times the height: going from 0.5 to 1 at a
        // height of 100 moves it by 50, which cancels the jump the new pivot would cause.
        rt.AnchoredPosition += new Vector2(0f, (pivotY - pivot.Y) * rt.SizeDelta.Y);
        rt.Pivot = new Vector2(pivot.X, pivotY);
    }

    /// <summary>New anchors that keep the rectangle's size and its place in the parent (the anchored position follows).</summary>
    public static void SetAnchorMinMax(RectTransform rt, Vector2 anchorMin, Vector2 anchorMax)
    {
        // Size and position are read before the anchors change, because both depend on the
        // anchors, and are written back afterwards.
        var size = rt.Rect.Size;
        var local = rt.LocalPosition;
        rt.AnchorMin = anchorMin;
        rt.AnchorMax = anchorMax;
        rt.SizeDelta = size;
        rt.LocalPosition = local;
    }

    protected override void OnStart()
    {
        Btn.EvPointerDown += PlayDown;
        Btn.EvPointerUp += PlayUp;
        _isSubscribed = true;
    }

    protected override void OnDestroy()
    {
        // If OnStart did not finish there is nothing to undo, and reading Btn could throw on an
        // object without a button.
        if (_isSubscribed)
        {
            Btn.EvPointerDown -= PlayDown;
            Btn.EvPointerUp -= PlayUp;
            _isSubscribed = false;
        }

        _tween?.Kill();
        _tween = null;
    }

    private Tween TryBuildTween()
    {
        if (_tween is not null)
        {
            return _tween;
        }

        var content = Btn.ContentRt ?? throw new QorUiException("a pressed-in button needs a content rectangle");
        var back = Btn.BackRt ?? throw new QorUiException("a pressed-in button needs a background rectangle");
        // The content is hung from the background's top centre, so it moves with that edge as the
        // height changes.
        SetPivotY(content, 1f);
        SetAnchorMinMax(content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var size = back.SizeDelta;
        SetPivotY(back, 0f);
        // The pivot at the bottom makes the height change act on the top edge only: a height of
        // 100 with an offset of 10 runs to 90. The size at first use is the rest state for later
        // presses.
        _tween = Loop.Tweens.To(() => back.SizeDelta, v => back.SizeDelta = v, new Vector2(size.X, size.Y - DownStateOffsetY), Duration)
            .SetEase(Ease.Linear).SetAutoKill(false).SetRecyclable(false);
        _tween.Pause();
        return _tween;
    }
}
