namespace Qor.Ui.Display;

/// <summary>Sets the anchored y of its rectangle, off the safe inset of its side unless told to ignore it.</summary>
public sealed class QorDisplayItemPosY : QorDisplayItemBase
{
    public bool IsFromTop { get; set; }

    public bool IsIgnoreSafeArea { get; set; }

    public float ScreenHeightForPosA { get; set; } = DefaultHeightA;

    public float PosA { get; set; }

    public float ScreenHeightForPosB { get; set; } = DefaultHeightB;

    public float PosB { get; set; }

    public override void Align(float ratio, float canvasSafeOffsetTop, float canvasSafeOffsetBot)
    {
        var y = Lerp(PosA, PosB, GetRatioT(ratio, ScreenHeightForPosA, ScreenHeightForPosB));
        if (!IsIgnoreSafeArea)
        {
            y += IsFromTop ? -canvasSafeOffsetTop : canvasSafeOffsetBot;
        }

        var rt = Owner.RectTransform!;
        rt.AnchoredPosition = rt.AnchoredPosition with { Y = y };
    }
}
