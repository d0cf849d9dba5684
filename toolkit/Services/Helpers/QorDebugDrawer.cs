/*
 * Reduces boxes, circles, directed lines and rays to calls of Line, which lifts the 2D points to z
 * = 0 and passes them to the sink. The sink belongs to the current runtime and is looked up anew
 * for each line. Reading it tolerates a missing runtime, so drawing then does nothing.
 */
using System.Numerics;
using Engine.Core;
using Qor.Services.Platform;

namespace Qor.Services.Helpers;

/// <summary>Debug outlines drawn as lines in the plane z = 0. Nothing is drawn while the current runtime has no sink.</summary>
public static class QorDebugDrawer
{
    private const int CircleSegments = 10;

    public static IQorDebugLines? Lines
    {
        get => QorRuntime.CurrentOrNull?.DebugLines;
        set => QorRuntime.Current.DebugLines = value;
    }

    /// <summary>A rectangle of <paramref name="size"/> centred on <paramref name="origin"/>, turned by <paramref name="angle"/> degrees.</summary>
    public static void Box(Vector2 origin, Vector2 size, float angle, Color drawColor, float drawDuration)
    {
        var (w, h) = (size.X / 2, size.Y / 2);
        var turn = Matrix3x2.CreateRotation(angle * MathF.PI / 180f);
        // Listed around the perimeter, so that neighbours in the array form sides and not
        // diagonals.
        Span<Vector2> corners = [new(-w, h), new(w, h), new(w, -h), new(-w, -h)];
        for (var i = 0; i < corners.Length; i++)
        {
            // Turned about the box's own centre first, then moved; the other order would swing the
            // box around the world origin.
            corners[i] = Vector2.Transform(corners[i], turn) + origin;
        }

        for (var i = 0; i < corners.Length; i++)
        {
            // The remainder closes the outline: after corner 3 comes (3 + 1) % 4 = 0.
            Line(corners[i], corners[(i + 1) % corners.Length], drawColor, drawDuration);
        }
    }

    public static void Point(Vector2 pos, Color drawColor, float drawDuration)
    {
    }

    public static void Circle(Vector2 pos, float radius, Color drawColor, float drawDuration)
    {
        var prev = pos + new Vector2(radius, 0);
        for (var i = 1; i <= CircleSegments; i++)
        {
            // The 36 degrees are 360 / CircleSegments, so both must change together; step 10
            // reaches 360 and meets the starting point.
            var rad = 36f * i * MathF.PI / 180f;
            var next = pos + (radius * new Vector2(MathF.Cos(rad), MathF.Sin(rad)));
            Line(prev, next, drawColor, drawDuration);
            prev = next;
        }
    }

    public static void Line(Vector2 start, Vector2 end, Color drawColor, float drawDuration) =>
        Lines?.DrawLine(new Vector3(start, 0), new Vector3(end, 0), drawColor, drawDuration);

    /// <summary>
    /// Only the direction comes from toward, so the two points must differ: a zero vector has no
    /// direction to normalise.
    /// </summary>
    public static void LineToward(Vector2 start, Vector2 toward, float length, Color drawColor, float drawDuration) =>
        Line(start, start + (Vector2.Normalize(toward - start) * length), drawColor, drawDuration);

    /// <summary><paramref name="dir"/> is used as given, not normalised.</summary>
    public static void Ray(Vector2 start, Vector2 dir, float dist, Color drawColor, float drawDuration) =>
        Line(start, start + (dir * dist), drawColor, drawDuration);
}
