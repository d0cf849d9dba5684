using System.Numerics;
using Engine.Scenes;

namespace App;

/// <summary>
/// A few shapes the window shows while the game has no scene of its own, so a run visibly goes
/// through the engine's update and draw steps.
/// </summary>
public static class PlaceholderScene
{
    public const float SquareSize = 200f;

    public static Engine.Core.Color SquareColour => new(0.1f, 0.7f, 0.7f);

    public static Engine.Core.Color CircleColour => new(0.8f, 0.3f, 0.8f);

    public static void Build(Scene scene)
    {
        var square = scene.Create("placeholder_square");
        var shape = square.AddComponent<DebugShape>();
        shape.Size = new Vector2(SquareSize, SquareSize);
        shape.Color = SquareColour;
        square.AddComponent<Spinner>();

        var circle = scene.Create("placeholder_circle", square);
        circle.Transform.LocalPosition = new Vector3(0f, SquareSize, 0f);
        var dot = circle.AddComponent<DebugShape>();
        dot.Kind = ShapeKind.Circle;
        dot.Size = new Vector2(60f, 60f);
        dot.Color = CircleColour;
        dot.SortingOrder = 1;
    }
}
