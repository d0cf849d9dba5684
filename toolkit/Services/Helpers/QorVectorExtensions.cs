using System.Numerics;

namespace Qor.Services.Helpers;

public static class QorVectorExtensions
{
    public static Vector3 QorWithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 QorWithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 QorWithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 QorWithX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 QorWithY(this Vector2 v, float y) => v with { Y = y };

    /// <summary>One step of at most <paramref name="stepDist"/> toward <paramref name="to"/>.</summary>
    public static Vector2 QorMoveToward(this Vector2 from, Vector2 to, float stepDist, out bool isReached)
    {
        var sqrDist = Vector2.DistanceSquared(from, to);
        if (sqrDist <= stepDist * stepDist)
        {
            isReached = true;
            return to;
        }

        isReached = false;
        return from + ((to - from) / MathF.Sqrt(sqrDist) * stepDist);
    }

    /// <summary>
    /// The displacement of one step of <paramref name="stepDist"/> toward <paramref name="to"/>; within reach,
    /// the remaining displacement, so the result always means "how far to move".
    /// </summary>
    public static Vector2 QorGetValidStepTo(this Vector2 from, Vector2 to, float stepDist)
    {
        var delta = to - from;
        var dist = delta.Length();
        return dist > stepDist ? delta / dist * stepDist : delta;
    }
}
