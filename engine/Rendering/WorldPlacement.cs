using System.Numerics;

namespace Engine.Rendering;

/// <summary>Turns a local quad into its world centre, size and rotation from the object's cached matrix,
/// without walking the parent chain.</summary>
internal static class WorldPlacement
{
    private const float RadToDeg = 180f / MathF.PI;

    /// <summary>False for a quad scaled to nothing. A mirrored matrix turns by half a turn and flips y instead,
    /// which draws the same picture; <paramref name="rotation"/> is in degrees clockwise on a y-down screen.</summary>
    public static bool Place(in Matrix4x4 m, Vector2 localCentre, Vector2 localSize, ref bool flipY, out Vector2 centre, out Vector2 size, out float rotation)
    {
        var c = Vector3.Transform(new Vector3(localCentre, 0f), m);
        centre = new Vector2(c.X, c.Y);
        var scaleX = MathF.Sqrt((m.M11 * m.M11) + (m.M12 * m.M12));
        var scaleY = MathF.Sqrt((m.M21 * m.M21) + (m.M22 * m.M22));
        size = localSize * new Vector2(scaleX, scaleY);
        rotation = -MathF.Atan2(m.M12, m.M11) * RadToDeg;
        if ((m.M11 * m.M22) - (m.M12 * m.M21) < 0f)
        {
            flipY = !flipY;
        }

        return scaleX > 0f && scaleY > 0f;
    }
}
