/*
 * Stacks the holder's active, non-ignored children one below another. Align dispatches on Mode:
 * Top, Middle, Fill and Resize all go through AlignTop, which works down from the top edge in
 * negative y, while Bot works up from the bottom edge. Each placement or measurement first refills
 * the shared _children list, so nothing carries over between calls and a changed child needs a new
 * Align.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Qor.Ui.Layout;

/// <summary>Places the counted children of its holder in a column, by anchored y; each child's x is kept.</summary>
public sealed partial class UiQorVertAligner : UiQorAlignerBase
{
    private readonly List<RectTransform> _children = [];

    public EMode Mode { get; set; }

    public float Space { get; set; }

    public float OffsetTop { get; set; }

    public float OffsetBot { get; set; }

    public List<Transform> IgnoreList { get; } = [];

    public override void Align()
    {
        switch (Mode)
        {
            case EMode.Top:
                AlignTop();
                break;
            case EMode.Middle:
                AlignMiddle();
                break;
            case EMode.Bot:
                AlignBot();
                break;
            case EMode.Fill:
                AlignFill();
                break;
            case EMode.Resize:
                AlignResize();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Mode), Mode, "unknown vertical aligner mode");
        }
    }

    /// <summary>Returns the total height of the column.</summary>
    public float AlignTop(float? overrideStartPosY = null, float? overrideSpace = null)
    {
        var spacing = overrideSpace ?? Space;
        CountedChildren(Holder, IgnoreList, _children);
        var pos = UiQorLineLayout.Place(_children, UiQorLineLayout.AxisY, forwards: false, overrideStartPosY ?? -OffsetTop, spacing);
        // Adding the spacing cancels the one Place leaves after the last child. Heights 100 and 50
        // with Space 10 and both offsets 5 reach -175, then -175 + 10 - 5 = -170, returned as 170.
        return MathF.Abs(pos + (_children.Count > 0 ? spacing : 0f) - OffsetBot);
    }

    /// <summary>
    /// The factor is negative because positions run down from the top: a holder of 400 with content
    /// of 200 starts at -100.
    /// </summary>
    public void AlignMiddle() => AlignTop((Holder.Rect.Height - GetContentHeight(out _)) * -0.5f);

    /// <summary>
    /// The first child is placed lowest and later ones go above it, the reverse of AlignTop's
    /// visual order.
    /// </summary>
    public void AlignBot()
    {
        CountedChildren(Holder, IgnoreList, _children);
        UiQorLineLayout.Place(_children, UiQorLineLayout.AxisY, forwards: true, OffsetBot, Space);
    }

    public void AlignFill()
    {
        var content = GetContentHeight(out var n);
        // A lone child or an empty column gets a gap of 0, since n - 1 is no usable divisor there.
        AlignTop(null, n < 2 ? 0f : (Holder.Rect.Height - content) / (n - 1));
    }

    public void AlignResize()
    {
        var height = AlignTop();
        // Only SizeDelta can be set, so the height it does not supply is subtracted. With a rect
        // of 500, a SizeDelta.Y of -20 and a needed height of 170, the new value is 170 - 520 =
        // -350.
        Holder.SizeDelta = new Vector2(Holder.SizeDelta.X, height - (Holder.Rect.Height - Holder.SizeDelta.Y));
    }

    public float GetContentHeight(out int itemsCount)
    {
        CountedChildren(Holder, IgnoreList, _children);
        itemsCount = _children.Count;
        var sum = UiQorLineLayout.SizeWithSpacing(_children, UiQorLineLayout.AxisY, Space);
        // The last child's spacing is removed before the offsets are added; with no children the
        // result is 0 and the offsets are left out.
        return itemsCount > 0 ? sum - Space + OffsetTop + OffsetBot : 0f;
    }

    public static void SetAnchor(RectTransform rt, float anchor) => UiQorLineLayout.SetAnchor(rt, UiQorLineLayout.AxisY, anchor);

    public static void SetPos(RectTransform rt, float posY) => UiQorLineLayout.SetPos(rt, UiQorLineLayout.AxisY, posY);
}
