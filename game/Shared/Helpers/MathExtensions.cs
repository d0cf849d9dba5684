using System.Numerics;

namespace Game.Shared.Helpers;

public static class MathExtensions
{
    public static Vector3 WithX(this Vector3 v, float x) => v with { X = x };

    public static Vector3 WithY(this Vector3 v, float y) => v with { Y = y };

    public static Vector3 WithZ(this Vector3 v, float z) => v with { Z = z };

    public static Vector2 WithX(this Vector2 v, float x) => v with { X = x };

    public static Vector2 WithY(this Vector2 v, float y) => v with { Y = y };

    /// <summary>One step of <paramref name="stepDist"/> toward <paramref name="to"/>, or <paramref name="to"/> itself when it is that near.</summary>
    public static Vector2 MoveTowardExt(this Vector2 from, Vector2 to, float stepDist, out bool isReached)
    {
        var delta = to - from;
        var sqrDist = delta.LengthSquared();

        // A zero distance is reached whatever the step, so the direction below never divides by zero.
        isReached = sqrDist <= stepDist * stepDist || sqrDist == 0f;
        return isReached ? to : from + (delta / MathF.Sqrt(sqrDist) * stepDist);
    }

    /// <summary>
    /// A step from <paramref name="from"/> towards <paramref name="to"/> of at most <paramref name="maxStep"/>, landing on
    /// it when closer. A NaN on either side stays where it is instead of throwing, as the sign of NaN would.
    /// </summary>
    public static float MoveTowardExt(this float from, float to, float maxStep) =>
        MathF.Abs(to - from) <= maxStep ? to : from + (to > from ? maxStep : to < from ? -maxStep : 0f);

    /// <summary>Equal up to the smallest positive float, so in practice only equal values.</summary>
    public static bool IsSame(this float a, float b) => MathF.Abs(a - b) <= float.Epsilon;

    public static float Min(float a, float b, float c, float d) => MathF.Min(MathF.Min(a, b), MathF.Min(c, d));

    /// <summary>Maps linearly from one range to another, not clamped; an empty source range maps to <paramref name="from2"/>.</summary>
    public static float Remap(this float value, float from1, float to1, float from2, float to2)
    {
        var span = to1 - from1;
        return span == 0f ? from2 : ((value - from1) / span * (to2 - from2)) + from2;
    }
}
