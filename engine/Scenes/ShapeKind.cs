/*
 * Names the two outlines a shape can take: rectangle or circle.
 */
namespace Engine.Scenes;

public enum ShapeKind
{
    Rectangle,
    Circle,
}
