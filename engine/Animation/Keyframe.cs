using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>A value of a track at a time in seconds; scalar tracks use <see cref="Value"/>.X.</summary>
public readonly record struct Keyframe(float Time, Vector4 Value)
{
    public Keyframe(float time, float value)
        : this(time, new Vector4(value, 0f, 0f, 0f))
    {
    }

    public Keyframe(float time, Vector3 value)
        : this(time, new Vector4(value, 0f))
    {
    }

    public Keyframe(float time, bool active)
        : this(time, active ? 1f : 0f)
    {
    }

    public Keyframe(float time, Color color)
        : this(time, new Vector4(color.R, color.G, color.B, color.A))
    {
    }
}
