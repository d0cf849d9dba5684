using System.Numerics;

namespace Engine.Physics;

/// <summary>A circle of <see cref="Radius"/> local units, scaled by the larger of its object's x and y scales.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 0.5f;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var transform = Transform;
        var centre = transform.TransformPoint(new Vector3(Offset, 0f));
        var scale = transform.LossyScale;
        var radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var d = worldPoint - new Vector2(centre.X, centre.Y);
        return d.LengthSquared() <= radius * radius;
    }
}
