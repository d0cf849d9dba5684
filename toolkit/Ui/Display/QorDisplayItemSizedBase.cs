namespace Qor.Ui.Display;

/// <summary>A display item whose size, counted from its top or its bottom side, runs from size A at screen height A to size B at height B.</summary>
public abstract class QorDisplayItemSizedBase : QorDisplayItemBase
{
    public bool IsFromTop { get; set; }

    public float ScreenHeightForSizeA { get; set; } = DefaultHeightA;

    public float SizeA { get; set; }

    public float ScreenHeightForSizeB { get; set; } = DefaultHeightB;

    public float SizeB { get; set; }

    /// <summary>The size at this display's width-to-height ratio.</summary>
    protected float SizeAt(float ratio) => Lerp(SizeA, SizeB, GetRatioT(ratio, ScreenHeightForSizeA, ScreenHeightForSizeB));
}
