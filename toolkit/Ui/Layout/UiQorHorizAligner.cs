/*
 * Lays out the holder's active, non-ignored children side by side. Align dispatches on Mode: Left,
 * Middle, Fill and Resize all end in AlignLeft with a different start, gap or follow-up, while
 * Right places from the other edge. The children are collected afresh into the shared _children
 * list before each placement or measurement, so a later change of size or order needs another
 * Align.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Qor.Ui.Layout;

/// <summary>Places the counted children of its holder in a row, by anchored x; each child's y is kept.</summary>
public sealed partial class UiQorHorizAligner : UiQorAlignerBase
{
    private readonly List<RectTransform> _children = [];

    public EMode Mode { get; set; }

    public float Space { get; set; }

    public float OffsetLeft { get; set; }

    public float OffsetRight { get; set; }

    public List<Transform> IgnoreList { get; } = [];

    public override void Align()
    {
        switch (Mode)
        {
            case EMode.Left:
                AlignLeft();
                break;
            case EMode.Middle:
                AlignMiddle();
                break;
            case EMode.Right:
                AlignRight();
                break;
            case EMode.Fill:
                AlignFill();
                break;
            case EMode.Resize:
                AlignResize();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(Mode), Mode, "unknown horizontal aligner mode");
        }
    }

    /// <summary>Returns the width the row needs.</summary>
    public float AlignLeft(float? overrideStartPosX = null, float? overrideSpace = null)
    {
        var spacing = overrideSpace ?? Space;
        CountedChildren(Holder, IgnoreList, _children);
        var pos = UiQorLineLayout.Place(_children, UiQorLineLayout.AxisX, forwards: true, overrideStartPosX ?? OffsetLeft, spacing);
        // Place also steps over a spacing after the last child, which is taken off here. Widths
        // 100 and 50 with Space 10 and both offsets 5 end at 175, and the result is 175 - 10 + 5 =
        // 170.
        return pos - (_children.Count > 0 ? spacing : 0f) + OffsetRight;
    }

    public void AlignMiddle() => AlignLeft((Holder.Rect.Width - GetContentWidth(out _)) * 0.5f);

    /// <summary>
    /// Works leftwards from the right edge with anchors at 1, so positions count down from
    /// -OffsetRight and the first child ends up rightmost.
    /// </summary>
    public void AlignRight()
    {
        CountedChildren(Holder, IgnoreList, _children);
        UiQorLineLayout.Place(_children, UiQorLineLayout.AxisX, forwards: false, -OffsetRight, Space);
    }

    public void AlignFill()
    {
        var content = GetContentWidth(out var n);
        // Fewer than two children leave no gap to spread, and the zero avoids dividing by n - 1 =
        // 0.
        AlignLeft(null, n < 2 ? 0f : (Holder.Rect.Width - content) / (n - 1));
    }

    public void AlignResize()
    {
        var width = AlignLeft();
        // Rect width minus SizeDelta.X is the part SizeDelta does not supply, so it is taken off
        // the target. With a rect of 300, a SizeDelta.X of -100 and a needed width of 170, the new
        // value is 170 - 400 = -230.
        Holder.SizeDelta = new Vector2(width - (Holder.Rect.Width - Holder.SizeDelta.X), Holder.SizeDelta.Y);
    }

    /// <summary>
    /// Refills _children as a side effect. An empty row measures 0, even when offsets are set.
    /// </summary>
    public float GetContentWidth(out int itemsCount)
    {
        CountedChildren(Holder, IgnoreList, _children);
        itemsCount = _children.Count;
        var sum = UiQorLineLayout.SizeWithSpacing(_children, UiQorLineLayout.AxisX, Space);
        return itemsCount > 0 ? sum - Space + OffsetLeft + OffsetRight : 0f;
    }

    public static void SetAnchor(RectTransform rt, float anchor) => UiQorLineLayout.SetAnchor(rt, UiQorLineLayout.AxisX, anchor);

    public static void SetPos(RectTransform rt, float posX) => UiQorLineLayout.SetPos(rt, UiQorLineLayout.AxisX, posX);
}
