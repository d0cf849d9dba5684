/*
 * Interpolates the local scale, each axis separately, from a display ratio that is first corrected
 * for the safe insets.
 */
using System.Numerics;

namespace Qor.Ui.Display;

/// <summary>Sets the local scale, measured on the height left between the safe insets unless told to ignore them.</summary>
public sealed class QorDisplayItemScale : QorDisplayItemBase
{
    public bool IsIgnoreSafeArea { get; set; }

    public float ScreenHeightForScaleA { get; set; } = DefaultHeightA;

    public Vector2 ScaleA { get; set; } = Vector2.One;

    public float ScreenHeightForScaleB { get; set; } = DefaultHeightB;

    public Vector2 ScaleB { get; set; } = Vector2.One;

    public override void Align(float ratio, float canvasSafeOffsetTop, float canvasSafeOffsetBot)
    {
        if (!IsIgnoreSafeArea)
        {
            // A ratio of 0.45 means a height of 2400 at width 1080; insets of 100 and 140 leave
            // 2160, so the ratio becomes 0.5.
            ratio = ReferenceWidth / ((ReferenceWidth / ratio) - (canvasSafeOffsetTop + canvasSafeOffsetBot));
        }

        var t = GetRatioT(ratio, ScreenHeightForScaleA, ScreenHeightForScaleB);
        Transform.LocalScale = new Vector3(Lerp(ScaleA.X, ScaleB.X, t), Lerp(ScaleA.Y, ScaleB.Y, t), 0f);
    }
}
