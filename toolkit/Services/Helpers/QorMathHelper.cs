namespace Qor.Services.Helpers;

public static class QorMathHelper
{
    /// <summary>Equal up to the smallest positive float.</summary>
    public static bool QorSame(float a, float b) => MathF.Abs(a - b) <= float.Epsilon;

    /// <summary>The smallest of four; any NaN gives NaN.</summary>
    public static float QorMin(float a, float b, float c, float d) => MathF.Min(a, MathF.Min(b, MathF.Min(c, d)));
}
