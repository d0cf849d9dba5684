/*
 * Interpolates the orthographic size of the camera on the same object by the display's
 * width-to-height ratio, clamped to the two reference heights; the safe insets play no part, and
 * an object without a camera makes Align throw.
 */
using Engine.Rendering;

namespace Qor.Ui.Display;

/// <summary>Sets the orthographic size of the camera on its object.</summary>
public sealed class QorDisplayItemCamera : QorDisplayItemBase
{
    public float ScreenHeightForSizeA { get; set; } = DefaultHeightA;

    public float SizeA { get; set; } = 5f;

    public float ScreenHeightForSizeB { get; set; } = DefaultHeightB;

    public float SizeB { get; set; } = 5f;

    public override void Align(float ratio, float canvasSafeOffsetTop, float canvasSafeOffsetBot)
    {
        var camera = GetComponent<Camera>() ?? throw new QorUiException("QorDisplayItemCamera on '" + Owner.Name + "' has no camera");
        camera.OrthographicSize = Lerp(SizeA, SizeB, GetRatioT(ratio, ScreenHeightForSizeA, ScreenHeightForSizeB));
    }
}
