using System.Numerics;
using Engine.Core;
using Engine.Scenes;

namespace Engine.Animation;

/// <summary>A clip's tracks tied to the objects and colour targets under one animated object, found
/// once. A track whose object or colour target is missing is skipped after one warning.</summary>
internal sealed class ClipBinding
{
    private readonly AnimationClip _clip;
    private readonly SceneObject?[] _objects;
    private readonly IColorTarget?[] _colors;

    public ClipBinding(AnimationClip clip, SceneObject root)
    {
        _clip = clip;
        var tracks = clip.Tracks;
        _objects = new SceneObject?[tracks.Count];
        _colors = new IColorTarget?[tracks.Count];
        for (var i = 0; i < tracks.Count; i++)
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
        var tracks = _clip.Tracks;
        for (var i = 0; i < tracks.Count; i++)
        {
            var target = _objects[i];
            if (target is null || target.IsDestroyed)
            {
                continue;
            }

            var track = tracks[i];
            var v = track.Evaluate(time);
            var transform = target.Transform;
            switch (track.Property)
            {
                case ClipProperty.Position:
                    transform.LocalPosition = new Vector3(v.X, v.Y, v.Z);
                    break;
                case ClipProperty.Scale:
                    transform.LocalScale = new Vector3(v.X, v.Y, v.Z);
                    break;
                case ClipProperty.Rotation:
                    transform.LocalEulerAngles = new Vector3(v.X, v.Y, v.Z);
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
