/*
 * Loops a hop on its own rectangle and keeps its object active only while it is both turned on and
 * available. Turn records the first condition, OnShow and OnHide the second, and they meet in
 * TurnImpl, which builds the tween on first use and then restarts or pauses it.
 */
using Engine.Scenes;
using Engine.Tweens;
using Engine.Ui;

namespace Qor.Ui.Layout;

/// <summary>An attention mark that hops while on and while its screen shows it.</summary>
public abstract class UiQorIndicator : Component
{
    private Tween? _tween;
    private bool _isAvailable;
    private bool _isOn;

    public void Turn(bool isOn)
    {
        if (isOn == _isOn)
        {
            return;
        }

        _isOn = isOn;
        if (_isAvailable)
        {
            TurnImpl(isOn);
        }
    }

    public virtual void OnShow()
    {
        _isAvailable = true;
        // Applies a Turn that came while unavailable, which was only stored.
        TurnImpl(_isOn);
    }

    public virtual void OnHide()
    {
        _isAvailable = false;
        TurnImpl(false);
    }

    protected virtual Tween BuildTween()
    {
        var rt = Owner.RectTransform ?? throw new QorUiException("an indicator needs a rectangle");
        // The height at first use becomes the resting height of every hop, so position the mark
        // before then.
        var y0 = rt.AnchoredPosition.Y;
        var tweens = Loop.Tweens;
        // Loops endlessly and is not auto-killed, because TurnImpl reuses the one tween until
        // OnDestroy. The pause length is drawn once, at build.
        return tweens.Sequence()
            .Append(tweens.To(() => rt.AnchoredPosition.Y, y => SetY(rt, y), y0 + 50f, 0.4f).SetEase(Ease.InOutBack))
            .Append(tweens.To(() => rt.AnchoredPosition.Y, y => SetY(rt, y), y0, 0.4f).SetEase(Ease.OutBack))
            .AppendInterval(Loop.Random.Range(1.1f, 1.5f))
            .SetLoops(-1).SetAutoKill(false);
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
    }

    private static void SetY(RectTransform rt, float y) => rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };

    private void TurnImpl(bool isOn)
    {
        _tween ??= BuildTween();
        if (isOn)
        {
            _tween.Restart();
        }
        else
        {
            _tween.Pause();
        }

        Owner.SetActive(isOn);
    }
}
