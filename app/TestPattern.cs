using System.Numerics;
using Raylib_cs;

namespace App;

/// <summary>
/// The picture the window shows until the game draws its own scene: a grid, four coloured corner
/// markers (so a flipped or cropped capture is easy to spot), a marker circling the centre once every
/// two seconds of frames, and the frame number; the pointer is drawn over the scene.
/// </summary>
public static class TestPattern
{
    public const int CornerSize = 48;
    private const int GridStep = 60;
    private const int FramesPerTurn = 120;

    public static Color Background => new(24, 28, 40, 255);

    public static Color TopLeftMarker => new(230, 41, 55, 255);

    public static Color TopRightMarker => new(0, 228, 48, 255);

    public static Color BottomLeftMarker => new(253, 249, 0, 255);

    public static Color BottomRightMarker => new(0, 121, 241, 255);

    private static Color GridLine => new(48, 56, 76, 255);

    public static void DrawBackground(int width, int height, long frame)
    {
        Raylib.ClearBackground(Background);
        for (var x = GridStep; x < width; x += GridStep)
        {
            Raylib.DrawLine(x, 0, x, height, GridLine);
        }

        for (var y = GridStep; y < height; y += GridStep)
        {
            Raylib.DrawLine(0, y, width, y, GridLine);
        }

        Raylib.DrawRectangle(0, 0, CornerSize, CornerSize, TopLeftMarker);
        Raylib.DrawRectangle(width - CornerSize, 0, CornerSize, CornerSize, TopRightMarker);
        Raylib.DrawRectangle(0, height - CornerSize, CornerSize, CornerSize, BottomLeftMarker);
        Raylib.DrawRectangle(width - CornerSize, height - CornerSize, CornerSize, CornerSize, BottomRightMarker);

        var centre = new Vector2(width / 2f, height / 2f);
        var radius = MathF.Min(width, height) / 4f;
        var angle = frame % FramesPerTurn * (MathF.Tau / FramesPerTurn);
        Raylib.DrawCircleLinesV(centre, radius, Color.RayWhite);
        Raylib.DrawCircleV(centre + (radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle))), 18f, Color.Orange);

        Utf8Text.DrawNumber("frame ", frame, CornerSize + 12, 14, 24, Color.RayWhite);
    }

    public static void DrawPointer(Vector2 pointer, bool pointerDown)
    {
        Raylib.DrawLineV(pointer - new Vector2(12, 0), pointer + new Vector2(12, 0), Color.RayWhite);
        Raylib.DrawLineV(pointer - new Vector2(0, 12), pointer + new Vector2(0, 12), Color.RayWhite);
        if (pointerDown)
        {
            Raylib.DrawCircleV(pointer, 8f, Color.RayWhite);
        }
    }
}
