using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>A 2D shape on its object's transform that the point query finds while the collider is
/// enabled and its object active. Where colliders overlap, the higher <see cref="Order"/> is found
/// first, then the most recently enabled. Unless set, the order is the sorting order of a renderer on the
/// same object, so the topmost sprite is found first.</summary>
public abstract class Collider2D : Component
{
    private int? _order;

    /// <summary>Centre of the shape in the object's local space.</summary>
    public Vector2 Offset { get; set; }

    public int Order
    {
        get => _order ?? Owner.GetComponent<Renderer>()?.SortingOrder ?? 0;
        set => _order = value;
    }

    /// <summary>Whether <paramref name="worldPoint"/> lies inside the shape (edges included).</summary>
    public abstract bool OverlapPoint(Vector2 worldPoint);

    protected internal override void OnEnable() => Loop.Physics.Add(this);

    protected internal override void OnDisable() => Loop.Physics.Remove(this);
}
