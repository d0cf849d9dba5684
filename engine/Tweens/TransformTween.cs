/*
 * Animates one transform value, chosen in Setup, which must come before Capture and Render as both
 * branch on it. Position, scale and rotation interpolate from StartValue to EndValue; the relative
 * turn instead starts from _startRotation and treats EndValue as an angle offset.
 */
using System.Numerics;
using Engine.Scenes;

namespace Engine.Tweens;

/// <summary>World position, local scale, world rotation to Euler angles, or local rotation turned by
/// Euler angles from where it stood.</summary>
internal sealed class TransformTween : TargetTween<Transform, Vector3>
{
    private TransformProperty _property;
    private Quaternion _startRotation;

    public void Setup(Transform target, TransformProperty property, Vector3 end)
    {
        _property = property;
        Setup(target, end);
    }

    private protected override void Capture()
    {
        var target = Target;
        switch (_property)
        {
            case TransformProperty.Position:
                StartValue = target.Position;
                break;
            case TransformProperty.LocalScale:
                StartValue = target.LocalScale;
                break;
            case TransformProperty.Rotation:
                // Each axis turns the short way round to its target angle.
                var start = target.Euler;
                var end = EndValue;
                StartValue = start;
                // The end is rewritten relative to the start so a plain Lerp takes the short way:
                // from 350 to 10, ShortWay(-340) is 20 and the end becomes 370.
                EndValue = start + new Vector3(ShortWay(end.X - start.X), ShortWay(end.Y - start.Y), ShortWay(end.Z - start.Z));
                break;
            default:
                _startRotation = target.LocalRotation;
                break;
        }
    }

    private protected override void Render(int loop, float t)
    {
        var e = Easing.Evaluate(Ease, t);
        var target = Target;
        switch (_property)
        {
            case TransformProperty.Position:
                target.Position = Vector3.Lerp(StartValue, EndValue, e);
                break;
            case TransformProperty.LocalScale:
                target.LocalScale = Vector3.Lerp(StartValue, EndValue, e);
                break;
            case TransformProperty.Rotation:
                target.Euler = Vector3.Lerp(StartValue, EndValue, e);
                break;
            default:
                // Built from the captured rotation each time, so frames do not accumulate. Scaling
                // the angles before conversion keeps turns beyond 180 degrees whole.
                target.LocalRotation = _startRotation * EulerAngles.ToQuaternion(EndValue * e);
                break;
        }
    }

    /// <summary>
    /// Returns an equivalent angle in (-180, 180]. The remainder keeps its sign, so -340 needs 360
    /// added, and -180 becomes 180.
    /// </summary>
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
