using System.Numerics;
using Engine.Core;

namespace Engine.Scenes;

/// <summary>A plain filled shape drawn at its object's world position, so a scene is visible before
/// real renderers exist. <see cref="Size"/> is in world units, before the object's scale.</summary>
public sealed class DebugShape : Component
{
    public ShapeKind Kind { get; set; } = ShapeKind.Rectangle;

    public Vector2 Size { get; set; } = new(100f, 100f);

    public Color Color { get; set; } = Color.White;

    /// <summary>Higher draws in front.</summary>
    public int SortingOrder { get; set; }
}
