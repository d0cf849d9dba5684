using System.Numerics;

namespace Engine.Physics;

/// <summary>A rectangle of <see cref="Size"/> local units, turned, scaled and moved with its transform.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 Size { get; set; } = Vector2.One;

    public override bool OverlapPoint(Vector2 worldPoint)
    {
        var transform = Transform;
        var scale = transform.LossyScale;
        if (scale.X == 0f || scale.Y == 0f)
        {
            return false;
        }

        // Taken at the object's own depth, so only x and y matter.
        var local = transform.InverseTransformPoint(new Vector3(worldPoint, transform.Position.Z));
        return MathF.Abs(local.X - Offset.X) <= Size.X / 2f && MathF.Abs(local.Y - Offset.Y) <= Size.Y / 2f;
    }
}
