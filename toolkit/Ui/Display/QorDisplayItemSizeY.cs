namespace Qor.Ui.Display;

/// <summary>Sets the size-delta height of its rectangle, grown by the safe inset of its side.</summary>
public sealed class QorDisplayItemSizeY : QorDisplayItemBase
{
    public bool IsFromTop { get; set; }

    public float ScreenHeightForSizeA { get; set; } = DefaultHeightA;

    public float SizeA { get; set; }

    public float ScreenHeightForSizeB { get; set; } = DefaultHeightB;

    public float SizeB { get; set; }

    public override void Align(float ratio, float canvasSafeOffsetTop, float canvasSafeOffsetBot)
    {
        var h = Lerp(SizeA, SizeB, GetRatioT(ratio, ScreenHeightForSizeA, ScreenHeightForSizeB)) + (IsFromTop ? canvasSafeOffsetTop : canvasSafeOffsetBot);
        var rt = Owner.RectTransform!;
        rt.SizeDelta = rt.SizeDelta with { Y = h };
    }
}
