using System.Numerics;
using Engine.Scenes;

namespace Engine.Core;

/// <summary>One shape to draw this frame, in world units (y up), already placed by its transform.</summary>
public readonly record struct ShapeDraw(ShapeKind Kind, Vector2 Center, Vector2 Size, float RotationDegrees, Color Color, int SortingOrder);
