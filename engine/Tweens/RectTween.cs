using System.Numerics;
using Engine.Ui;

namespace Engine.Tweens;

/// <summary>A rect transform's size delta, anchored position, or anchored y alone.</summary>
internal sealed class RectTween : Tween
{
    private RectTransform? _target;
    private RectProperty _property;
    private Vector2 _start;
    private Vector2 _end;

    public void Setup(RectTransform target, RectProperty property, Vector2 end)
    {
        _target = target;
        _property = property;
        _end = end;
    }

    internal override void Clear()
    {
        _target = null;
        base.Clear();
    }

    private protected override void Capture() =>
        _start = _property == RectProperty.SizeDelta ? _target!.SizeDelta : _target!.AnchoredPosition;

    private protected override void Render(int loop, float t)
    {
        var e = Easing.Evaluate(Ease, t);
        var target = _target!;
        switch (_property)
        {
            case RectProperty.SizeDelta:
                target.SizeDelta = Vector2.Lerp(_start, _end, e);
                break;
            case RectProperty.AnchoredPosition:
                target.AnchoredPosition = Vector2.Lerp(_start, _end, e);
                break;
            default:
                // The x stays wherever something else puts it meanwhile.
                target.AnchoredPosition = target.AnchoredPosition with { Y = _start.Y + ((_end.Y - _start.Y) * e) };
                break;
        }
    }
}
