namespace Qor.Ui.Scroll;

/// <summary>The scroll engine's curves, in double precision; each curve value is clamped into [0, 1].</summary>
public static class QorEaseHelper
{
    public static float OutExpo(float progress, float start, float end) => Lerp(start, end, 1.0 - Math.Pow(2.0, -10.0 * progress));

    public static float InOutSin(float progress, float start, float end) => Lerp(start, end, (Math.Sin((progress - 0.5) * Math.PI) + 1.0) * 0.5);

    public static float OutQuad(float progress, float start, float end) => Lerp(start, end, 1.0 - ((1.0 - progress) * (1.0 - progress)));

    /// <summary>The whole distance of an out-expo glide whose first frame of <paramref name="deltaTime"/> moves
    /// <paramref name="firstStep"/>; 0 when that frame took no time (a paused game), where the formula divides by zero.</summary>
    public static float GetOutExpoDistance(float duration, float deltaTime, float firstStep)
    {
        var firstShare = 1.0 - Math.Pow(2.0, -10.0 * deltaTime / duration);
        return firstShare > 0.0 && double.IsFinite(firstShare) ? (float)(firstStep / firstShare) : 0f;
    }

    public static float Spring(float power, float progress, float basePos) => (float)(basePos + (progress < 0.5
        ? Math.Sin(progress * Math.PI) * power
        : (Math.Sin((2.0 * progress * Math.PI) + (3.0 * Math.PI / 2.0)) * 0.5 * power) + 0.5));

    public static float GetSpringPower(float duration, float deltaTime, float firstStep) => (float)(firstStep / Math.Sin(deltaTime / duration * Math.PI));

    private static float Lerp(float start, float end, double a) => (float)(start + ((end - start) * Math.Clamp(a, 0.0, 1.0)));
}
