using System.Numerics;
using Qor.Services.Platform;

namespace Game.Shared.Helpers;

/// <summary>The small 2D and curve mathematics of projectiles, turrets, auras and effects.</summary>
public static class MathHelper
{
    public const int HALTON_MAX_IDX = 10000;
    public const float HALTON_JITTER = 0.1f;

    private const float RadToDeg = 57.29578f;
    private const float DegToRad = MathF.PI / 180f;
    private const float HalfSqrt2 = 0.70710677f;

    // A zero direction has angle 0, as the arc tangent of (0, 0) gives.
    private static readonly Quaternion _zeroDirTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -90f * DegToRad);

    public static float SqrMagnitude(float dx, float dy) => (dx * dx) + (dy * dy);

    /// <summary>A rotation about z that points the object's up axis along <paramref name="dir"/>.</summary>
    public static Quaternion LookAt2d(Vector2 dir)
    {
        // The half angle comes from the direction itself, without trigonometry: shots are turned by the thousand a
        // frame. The turn is the direction's angle less a quarter turn, so its half angle is the half angle less 45°.
        var length = dir.Length();
        if (length == 0f)
        {
            return _zeroDirTurn;
        }

        var x = dir.X / length;
        var y = dir.Y / length;
        float cos;
        float sin;
        if (x >= 0f)
        {
            cos = MathF.Sqrt((1f + x) * 0.5f);
            sin = y / (2f * cos);
        }
        else
        {
            sin = MathF.CopySign(MathF.Sqrt((1f - x) * 0.5f), y);
            cos = y / (2f * sin);
        }

        return new Quaternion(0f, 0f, (sin - cos) * HalfSqrt2, (cos + sin) * HalfSqrt2);
    }

    /// <summary>The quadratic Bezier point at <paramref name="progress"/>.</summary>
    public static Vector3 GetPointOnCurve(Vector3 from, Vector3 to, Vector3 bendPoint, float progress)
    {
        var rest = 1f - progress;
        return (rest * rest * from) + (2f * rest * progress * bendPoint) + (progress * progress * to);
    }

    public static Vector3 GetTangentOnCurve(Vector3 start, Vector3 end, Vector3 control, float t) =>
        (2f * (1f - t) * (control - start)) + (2f * t * (end - control));

    public static float TriangleWave(float t) => 1f - MathF.Abs((2f * t) - 1f);

    /// <summary>A random unit direction in the upper half plane.</summary>
    public static Vector3 RndYPositiveDir() => RndYPositiveDir(QorPlatform.Random);

    /// <summary>As <see cref="RndYPositiveDir()"/>, from a generator the caller holds: finding the runtime's costs a look-up.</summary>
    public static Vector3 RndYPositiveDir(IQorRandom random)
    {
        ArgumentNullException.ThrowIfNull(random);
        var a = random.Range(0f, MathF.PI);
        return new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
    }

    /// <summary>A multiplier of lengths turned into the multiplier of squared lengths.</summary>
    public static float ConvertToSqrMult(float mult) => ((1f + mult) * (1f + mult)) - 1f;

    /// <summary>The radical inverse of <paramref name="index"/> in base <paramref name="baseNum"/>; 0 for index 0 or less.</summary>
    public static float GetHaltonValue(int index, int baseNum)
    {
        // A base below 2 never shrinks the index: the loop would not end.
        ArgumentOutOfRangeException.ThrowIfLessThan(baseNum, 2);
        var r = 0f;
        var f = 1f;
        while (index > 0)
        {
            f /= baseNum;
            r += f * (index % baseNum);
            index /= baseNum;
        }

        return r;
    }

    /// <summary>An evenly spread value in [min, max], jittered by up to a tenth of the range; the caller keeps the indexer.</summary>
    public static float HaltonRange(ref int indexer, float min, float max, int baseNum)
    {
        indexer = indexer >= HALTON_MAX_IDX ? 1 : indexer + 1;
        var h = Math.Clamp(GetHaltonValue(indexer, baseNum), 0f, 1f);
        var u = QorPlatform.Random.Range(-HALTON_JITTER, HALTON_JITTER);
        var v = min + ((max - min) * h) + ((min - max) * u);
        return Math.Clamp(v, Math.Min(min, max), Math.Max(min, max));
    }
}
