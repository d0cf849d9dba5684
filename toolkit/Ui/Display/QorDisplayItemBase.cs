using Engine.Scenes;

namespace Qor.Ui.Display;

/// <summary>Something that re-aligns itself to the display by interpolating between two reference screen heights.</summary>
public abstract class QorDisplayItemBase : Component
{
    public const float ReferenceWidth = 1080f;
    public const float DefaultHeightA = 1920f;
    public const float DefaultHeightB = 2400f;

    public abstract void Align(float ratio, float canvasSafeOffsetTop, float canvasSafeOffsetBot);

    /// <summary>0 at the width-to-height ratio of height A, 1 at that of height B, linear in between and clamped;
    /// equal heights (no span to interpolate over) give 0, the A value.</summary>
    public static float GetRatioT(float ratio, float screenHeightA, float screenHeightB)
    {
        var a = ReferenceWidth / screenHeightA;
        var b = ReferenceWidth / screenHeightB;
        var min = Math.Min(a, b);
        var max = Math.Max(a, b);
        if (!(max - min > 0f))
        {
            return 0f;
        }

        var t = (Math.Clamp(ratio, min, max) - min) / (max - min);
        return a > b ? 1f - t : t;
    }

    protected static float Lerp(float a, float b, float t) => a + (Math.Clamp(t, 0f, 1f) * (b - a));
}
