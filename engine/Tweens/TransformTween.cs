using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweens;

/// <summary>World position, local scale, world rotation to Euler angles, or local rotation turned by
/// Euler angles from where it stood.</summary>
internal sealed class TransformTween : Tween
{
    private Transform? _target;
    private TransformProperty _property;
    private Vector3 _start;
    private Vector3 _end;
    private Quaternion _startRotation;

    public void Setup(Transform target, TransformProperty property, Vector3 end)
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

    private protected override void Capture()
    {
        var target = _target!;
        switch (_property)
        {
            case TransformProperty.Position:
                _start = target.Position;
                break;
            case TransformProperty.LocalScale:
                _start = target.LocalScale;
                break;
            case TransformProperty.Rotation:
                // Each axis turns the short way round to its target angle.
                _start = target.Euler;
                _end = _start + new Vector3(ShortWay(_end.X - _start.X), ShortWay(_end.Y - _start.Y), ShortWay(_end.Z - _start.Z));
                break;
            default:
                _startRotation = target.LocalRotation;
                break;
        }
    }

    private protected override void Render(int loop, float t)
    {
        var e = Easing.Evaluate(Ease, t);
        var target = _target!;
        switch (_property)
        {
            case TransformProperty.Position:
                target.Position = Vector3.Lerp(_start, _end, e);
                break;
            case TransformProperty.LocalScale:
                target.LocalScale = Vector3.Lerp(_start, _end, e);
                break;
            case TransformProperty.Rotation:
                target.Euler = Vector3.Lerp(_start, _end, e);
                break;
            default:
                target.LocalRotation = _startRotation * EulerAngles.ToQuaternion(_end * e);
                break;
        }
    }

    private static float ShortWay(float degrees)
    {
        var d = degrees % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }
}
