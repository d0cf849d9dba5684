using System.Numerics;

namespace App;

/// <summary>
/// The host's default view of the world until the game brings cameras: the world origin at the centre
/// of the window, y up, and a fixed world height across the window so resizing scales the picture.
/// </summary>
public readonly record struct WorldView(int ScreenWidth, int ScreenHeight)
{
    public const float WorldHeight = 960f;

    public float PixelsPerUnit => ScreenHeight / WorldHeight;

    public Vector2 ToScreen(Vector2 world) =>
        new((ScreenWidth / 2f) + (world.X * PixelsPerUnit), (ScreenHeight / 2f) - (world.Y * PixelsPerUnit));

    public Vector2 ToScreenSize(Vector2 worldSize) => worldSize * PixelsPerUnit;

    /// <summary>Counter-clockwise degrees in the world are clockwise on a y-down screen.</summary>
    public static float ToScreenRotation(float worldDegrees) => -worldDegrees;
}
