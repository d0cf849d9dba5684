namespace Qor.Ui.Display;

/// <summary>A rectangle stretched over its parent's height: one edge stays, the other sits a set distance off the parent's edge.</summary>
public sealed class QorDisplayItemRelativeSize : QorDisplayItemSizedBase
{
    public override void Align(float ratio, float canvasSafeOffsetTop, float canvasSafeOffsetBot)
    {
        var s = SizeAt(ratio);
        var rt = Owner.RectTransform!;
        var p = rt.AnchoredPosition.Y;
        var h = rt.SizeDelta.Y;
        float newH, newP;
        if (IsFromTop)
        {
            var lower = p - (h / 2f);
            newH = -(lower + s + canvasSafeOffsetTop);
            newP = lower + (newH / 2f);
        }
        else
        {
            var upper = p + (h / 2f);
            newH = upper - (s + canvasSafeOffsetBot);
            newP = s + canvasSafeOffsetBot + (newH / 2f);
        }

        rt.SizeDelta = rt.SizeDelta with { Y = newH };
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = newP };
    }
}
