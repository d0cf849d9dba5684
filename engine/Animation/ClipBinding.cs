using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A clip's tracks tied to the objects and colour targets under one animated object, found
/// once. A track whose object or colour target is missing is skipped after one warning.</summary>
/// <remarks>
/// A clip holding a pose (an idle state's single keys) writes the same values every frame; a plain transform
/// already showing a value is left as it is, so its cached world matrix and its children's stay valid.
/// </remarks>
internal sealed class ClipBinding
{
    private readonly ClipTrack[] _tracks;
    private readonly SceneObject?[] _objects;
    private readonly IColorTarget?[] _colors;

    // Per rotation track: the Euler angles last turned into a rotation, the rotation and its normalised form.
    private readonly Vector3[] _eulers;
    private readonly Quaternion[] _rotations;
    private readonly Quaternion[] _normalized;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        var tracks = clip.TrackArray;
        _tracks = tracks;
        _objects = new SceneObject?[tracks.Length];
        _colors = new IColorTarget?[tracks.Length];
        _eulers = new Vector3[tracks.Length];
        _rotations = new Quaternion[tracks.Length];
        _normalized = new Quaternion[tracks.Length];
        _eulers.AsSpan().Fill(new Vector3(float.NaN));
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            var target = Find(root, track.Path);
            if (target is null)
            {
                root.Scene.Loop.Log.Warning($"clip '{clip.Name}' on '{root.Name}': no object at path '{track.Path}'");
                continue;
            }

            if (track.Property is ClipProperty.Color or ClipProperty.Alpha)
            {
                _colors[i] = target.GetComponent<IColorTarget>();
                if (_colors[i] is null)
                {
                    root.Scene.Loop.Log.Warning($"clip '{clip.Name}' on '{root.Name}': '{target.Name}' has nothing coloured to animate");
                    continue;
                }
            }

            _objects[i] = target;
        }
    }

    /// <summary>Shows the clip at <paramref name="time"/> seconds.</summary>
    public void Apply(float time)
    {
        var tracks = _tracks;
        var objects = _objects;
        for (var i = 0; i < tracks.Length; i++)
        {
            var target = objects[i];
            if (target is null || target.IsDestroyed)
            {
                continue;
            }

            var track = tracks[i];
            var v = track.Evaluate(time);
            var transform = target.Transform;
            var isPlain = transform.GetType() == typeof(Transform);
            switch (track.Property)
            {
                case ClipProperty.Position:
                    var position = new Vector3(v.X, v.Y, v.Z);
                    if (!isPlain || !SameBits(transform.LocalPosition, position))
                    {
                        transform.LocalPosition = position;
                    }

                    break;
                case ClipProperty.Scale:
                    var scale = new Vector3(v.X, v.Y, v.Z);
                    if (!isPlain || !SameBits(transform.LocalScale, scale))
                    {
                        transform.LocalScale = scale;
                    }

                    break;
                case ClipProperty.Rotation:
                    ApplyRotation(i, transform, isPlain, new Vector3(v.X, v.Y, v.Z));
                    break;
                case ClipProperty.Color:
                    _colors[i]!.Color = new Color(v.X, v.Y, v.Z, v.W);
                    break;
                case ClipProperty.Alpha:
                    var color = _colors[i]!;
                    color.Color = color.Color with { A = v.X };
                    break;
                default:
                    target.SetActive(v.X >= 0.5f);
                    break;
            }
        }
    }

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);

    private static bool SameBits(Quaternion a, Quaternion b) =>
        SameBits(new Vector3(a.X, a.Y, a.Z), new Vector3(b.X, b.Y, b.Z))
        && BitConverter.SingleToInt32Bits(a.W) == BitConverter.SingleToInt32Bits(b.W);

    private void ApplyRotation(int track, Transform transform, bool isPlain, Vector3 euler)
    {
        if (!SameBits(_eulers[track], euler))
        {
            _eulers[track] = euler;
            _rotations[track] = EulerAngles.ToQuaternion(euler);
            _normalized[track] = Quaternion.Normalize(_rotations[track]);
        }

        // The setter normalises what it is given, so the stored rotation is compared with the normalised form.
        if (!isPlain || !SameBits(transform.LocalRotation, _normalized[track]))
        {
            transform.LocalRotation = _rotations[track];
        }
    }

    private static SceneObject? Find(SceneObject root, string path)
    {
        var current = root;
        if (path.Length == 0)
        {
            return current;
        }

        foreach (var name in path.Split('/'))
        {
            SceneObject? next = null;
            foreach (var child in current.Children)
            {
                if (child.Name == name)
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            current = next;
        }

        return current;
    }
}
