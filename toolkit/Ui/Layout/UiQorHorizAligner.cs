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
        var pos = overrideStartPosX ?? OffsetLeft;
        var spacing = overrideSpace ?? Space;
        CountedChildren(Holder, IgnoreList, _children);
        foreach (var child in _children)
        {
            var width = child.Rect.Width;
            SetAnchor(child, 0f);
            pos += child.Pivot.X * width;
            SetPos(child, pos);
            pos += spacing + ((1f - child.Pivot.X) * width);
        }

        return pos - (_children.Count > 0 ? spacing : 0f) + OffsetRight;
    }

    public void AlignMiddle() => AlignLeft((Holder.Rect.Width - GetContentWidth(out _)) * 0.5f);

    public void AlignRight()
    {
        var pos = -OffsetRight;
        CountedChildren(Holder, IgnoreList, _children);
        foreach (var child in _children)
        {
            var width = child.Rect.Width;
            SetAnchor(child, 1f);
            pos -= (1f - child.Pivot.X) * width;
            SetPos(child, pos);
            pos -= Space + (child.Pivot.X * width);
        }
    }

    public void AlignFill()
    {
        var content = GetContentWidth(out var n);
        AlignLeft(null, n < 2 ? 0f : (Holder.Rect.Width - content) / (n - 1));
    }

    public void AlignResize()
    {
        var width = AlignLeft();
        Holder.SizeDelta = new Vector2(width - (Holder.Rect.Width - Holder.SizeDelta.X), Holder.SizeDelta.Y);
    }

    public float GetContentWidth(out int itemsCount)
    {
        CountedChildren(Holder, IgnoreList, _children);
        itemsCount = _children.Count;
        var sum = 0f;
        foreach (var child in _children)
        {
            sum += child.Rect.Width + Space;
        }

        return itemsCount > 0 ? sum - Space + OffsetLeft + OffsetRight : 0f;
    }

    public static void SetAnchor(RectTransform rt, float anchor)
    {
        rt.AnchorMin = rt.AnchorMin with { X = anchor };
        rt.AnchorMax = rt.AnchorMax with { X = anchor };
    }

    public static void SetPos(RectTransform rt, float posX) => rt.AnchoredPosition = rt.AnchoredPosition with { X = posX };
}
