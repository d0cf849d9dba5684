/*
 * Moves one of three RectTransform values from its captured start to an end vector. Setup must
 * store the property before Capture runs, because Capture and Render both branch on it.
 * Vector2.Lerp does not clamp, so an overshooting ease runs past the end.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tweens;

/// <summary>A rect transform's size delta, anchored position, or anchored y alone.</summary>
internal sealed class RectTween : TargetTween<RectTransform, Vector2>
{
    private RectProperty _property;

    public void Setup(RectTransform target, RectProperty property, Vector2 end)
    {
        _property = property;
        Setup(target, end);
    }

    private protected override void Capture() =>
        StartValue = _property == RectProperty.SizeDelta ? Target.SizeDelta : Target.AnchoredPosition;

    private protected override void Render(int loop, float t)
    {
        var e = Easing.Evaluate(Ease, t);
        var target = Target;
        switch (_property)
        {
            case RectProperty.SizeDelta:
                target.SizeDelta = Vector2.Lerp(StartValue, EndValue, e);
                break;
            case RectProperty.AnchoredPosition:
                target.AnchoredPosition = Vector2.Lerp(StartValue, EndValue, e);
                break;
            // AnchoredY: a captured y of 10 and an end of 30 give 20 at e = 0.5.
            default:
                // The x stays wherever something else puts it meanwhile.
                target.AnchoredPosition = target.AnchoredPosition with { Y = StartValue.Y + ((EndValue.Y - StartValue.Y) * e) };
                break;
        }
    }
}
