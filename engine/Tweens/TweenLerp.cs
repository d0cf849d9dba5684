/*
 * Supplies one shared interpolation delegate per value type, which TweenRunner's To overloads pass
 * to ValueTween along with the getter and setter.
 */
namespace Engine.Tweens;

/// <summary>Unclamped interpolations, so overshooting eases overshoot the value too.</summary>
internal static class TweenLerp
{
    /// <summary>
    /// With a = 10 and b = 20, an eased t of 1.1 gives 21, past the end.
    /// </summary>
    public static readonly Func<float, float, float, float> Float = static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<System.Numerics.Vector2, System.Numerics.Vector2, float, System.Numerics.Vector2> Vector2 =
        static (a, b, t) => a + ((b - a) * t);

    public static readonly Func<System.Numerics.Vector3, System.Numerics.Vector3, float, System.Numerics.Vector3> Vector3 =
        static (a, b, t) => a + ((b - a) * t);

    /// <summary>
    /// Alpha is interpolated like the colour channels, each on its own, with no clamping here.
    /// </summary>
    public static readonly Func<Engine.Core.Color, Engine.Core.Color, float, Engine.Core.Color> Color = static (a, b, t) => new Engine.Core.Color(
        a.R + ((b.R - a.R) * t),
        a.G + ((b.G - a.G) * t),
        a.B + ((b.B - a.B) * t),
        a.A + ((b.A - a.A) * t));
}
