using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A clip's tracks tied to the objects and colour targets under one animated object, found
/// once. A track whose object or colour target is missing is skipped after one warning.</summary>
/// <remarks>
/// A clip holding a pose (an idle state's single keys) writes the same values every frame; a plain transform
/// already showing a value is left as it is, so its cached world matrix and its children's stay valid. The tracks
/// are the clip's own, shared by every binding of it; only the targets are kept per binding.
/// </remarks>
internal sealed class ClipBinding
{
    private readonly ClipTrack[] _tracks;
    private readonly BoundTrack[] _bound;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        var tracks = clip.TrackArray;
        _tracks = tracks;
        _bound = new BoundTrack[tracks.Length];
        for (var i = 0; i < tracks.Length; i++)
        {
            var track = tracks[i];
            ref var bound = ref _bound[i];
            var target = Find(root, track.Path);
            if (target is null)
            {
                root.Scene.Loop.Log.Warning($"clip '{clip.Name}' on '{root.Name}': no object at path '{track.Path}'");
                continue;
            }

            if (track.Property is ClipProperty.Color or ClipProperty.Alpha)
            {
                bound.Color = target.GetComponent<IColorTarget>();
                if (bound.Color is null)
                {
                    root.Scene.Loop.Log.Warning($"clip '{clip.Name}' on '{root.Name}': '{target.Name}' has nothing coloured to animate");
                    continue;
                }
            }

            bound.Target = target;
            bound.Transform = target.Transform;
            bound.IsPlain = target.Transform.GetType() == typeof(Transform);
        }
    }

    /// <summary>Shows the clip at <paramref name="time"/> seconds.</summary>
    public void Apply(float time)
    {
        var tracks = _tracks;
        var bounds = _bound;
        for (var i = 0; i < tracks.Length; i++)
        {
            ref var bound = ref bounds[i];
            var target = bound.Target;
            if (target is null || target.IsDestroyed)
            {
                continue;
            }

            var track = tracks[i];
            var v = track.IsConstant ? track.Constant : track.Evaluate(time);
            var transform = bound.Transform!;
            switch (track.Property)
            {
                case ClipProperty.Position:
                    var position = new Vector3(v.X, v.Y, v.Z);
                    if (!bound.IsPlain || !SameBits(transform.LocalPosition, position))
                    {
                        transform.LocalPosition = position;
                    }

                    break;
                case ClipProperty.Scale:
                    var scale = new Vector3(v.X, v.Y, v.Z);
                    if (!bound.IsPlain || !SameBits(transform.LocalScale, scale))
                    {
                        transform.LocalScale = scale;
                    }

                    break;
                case ClipProperty.Rotation:
                    ApplyRotation(track, transform, bound.IsPlain, new Vector3(v.X, v.Y, v.Z));
                    break;
                case ClipProperty.Color:
                    bound.Color!.Color = new Color(v.X, v.Y, v.Z, v.W);
                    break;
                case ClipProperty.Alpha:
                    var color = bound.Color!;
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

    private static void ApplyRotation(ClipTrack track, Transform transform, bool isPlain, Vector3 euler)
    {
        if (!track.IsConstant)
        {
            transform.LocalEulerAngles = euler;
            return;
        }

        // The setter normalises what it is given, so the stored rotation is compared with the normalised form.
        if (!isPlain || !SameBits(transform.LocalRotation, track.ConstantRotationNormalized))
        {
            transform.LocalRotation = track.ConstantRotation;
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
