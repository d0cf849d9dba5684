using System.Numerics;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>
/// Keyframes of one property of one object, found from the animated object by <see cref="Path"/>:
/// child names joined by '/', empty for the animated object itself. Values between keys are linear,
/// the active flag steps; before the first key and after the last the nearest key holds.
/// </summary>
public sealed class ClipTrack
{
    private readonly Keyframe[] _keys;

    public ClipTrack(string path, ClipProperty property, params Keyframe[] keys)
    {
        ArgumentNullException.ThrowIfNull(path);
        ArgumentNullException.ThrowIfNull(keys);
        if (keys.Length == 0)
        {
            throw new ArgumentException("a track needs at least one key", nameof(keys));
        }

        for (var i = 0; i < keys.Length; i++)
        {
            if (!(keys[i].Time >= 0f) || float.IsPositiveInfinity(keys[i].Time) || (i > 0 && keys[i].Time < keys[i - 1].Time))
            {
                throw new ArgumentException("key times must be finite, not negative and in order", nameof(keys));
            }
        }

        Path = path;
        Property = property;
        _keys = (Keyframe[])keys.Clone();
        IsConstant = keys.Length == 1;
        if (IsConstant && property == ClipProperty.Rotation)
        {
            var euler = keys[0].Value;
            ConstantRotation = EulerAngles.ToQuaternion(new Vector3(euler.X, euler.Y, euler.Z));
            ConstantRotationNormalized = Quaternion.Normalize(ConstantRotation);
        }
    }

    public string Path { get; }

    public ClipProperty Property { get; }

    public IReadOnlyList<Keyframe> Keys => _keys;

    /// <summary>One key: the track shows <see cref="Constant"/> at every time.</summary>
    internal bool IsConstant { get; }

    internal Vector4 Constant => _keys[0].Value;

    /// <summary>A constant rotation track's rotation, made from its Euler angles once, and its normalised form.</summary>
    internal Quaternion ConstantRotation { get; }

    internal Quaternion ConstantRotationNormalized { get; }

    public Vector4 Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Length; i++)
        {
            var next = keys[i];
            if (time < next.Time)
            {
                var previous = keys[i - 1];
                if (Property == ClipProperty.Active)
                {
                    return previous.Value;
                }

                var t = (time - previous.Time) / (next.Time - previous.Time);
                return Vector4.Lerp(previous.Value, next.Value, t);
            }
        }

        return keys[^1].Value;
    }
}
