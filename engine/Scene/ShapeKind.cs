/*
 * Selects the outline of a DebugShape, which starts as Rectangle.
 */
namespace Engine;

public enum ShapeKind
{
    Rectangle,
    Circle,
}
