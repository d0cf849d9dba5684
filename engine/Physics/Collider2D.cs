using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>A 2D shape on its object's transform that the point query finds while the collider is
/// enabled and its object active. Where colliders overlap, the higher <see cref="Order"/> is found
/// first (give it the sprite's sorting order to find the topmost), then the most recently enabled.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    public int Order { get; set; }

    /// <summary>Whether <paramref name="worldPoint"/> lies inside the shape (edges included).</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    protected internal override void OnEnable() => Loop.Physics.Add(this);

    protected internal override void OnDisable() => Loop.Physics.Remove(this);
}
