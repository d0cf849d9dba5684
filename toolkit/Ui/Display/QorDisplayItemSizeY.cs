namespace Qor.Ui.Display;

/// <summary>Sets the size-delta height of its rectangle, grown by the safe inset of its side.</summary>
public sealed class QorDisplayItemSizeY : QorDisplayItemSizedBase
{
    public override void Align(float ratio, float canvasSafeOffsetTop, float canvasSafeOffsetBot)
    {
        var h = SizeAt(ratio) + (IsFromTop ? canvasSafeOffsetTop : canvasSafeOffsetBot);
        var rt = Owner.RectTransform!;
        rt.SizeDelta = rt.SizeDelta with { Y = h };
    }
}
