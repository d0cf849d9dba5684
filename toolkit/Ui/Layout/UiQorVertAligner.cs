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
        var pos = overrideStartPosY ?? -OffsetTop;
        var spacing = overrideSpace ?? Space;
        CountedChildren(Holder, IgnoreList, _children);
        foreach (var child in _children)
        {
            var height = child.Rect.Height;
            SetAnchor(child, 1f);
            pos -= (1f - child.Pivot.Y) * height;
            SetPos(child, pos);
            pos -= spacing + (child.Pivot.Y * height);
        }

        return MathF.Abs(pos + (_children.Count > 0 ? spacing : 0f) - OffsetBot);
    }

    public void AlignMiddle() => AlignTop((Holder.Rect.Height - GetContentHeight(out _)) * -0.5f);

    public void AlignBot()
    {
        var pos = OffsetBot;
        CountedChildren(Holder, IgnoreList, _children);
        foreach (var child in _children)
        {
            var height = child.Rect.Height;
            SetAnchor(child, 0f);
            pos += child.Pivot.Y * height;
            SetPos(child, pos);
            pos += Space + ((1f - child.Pivot.Y) * height);
        }
    }

    public void AlignFill()
    {
        var content = GetContentHeight(out var n);
        AlignTop(null, n < 2 ? 0f : (Holder.Rect.Height - content) / (n - 1));
    }

    public void AlignResize()
    {
        var height = AlignTop();
        Holder.SizeDelta = new Vector2(Holder.SizeDelta.X, height - (Holder.Rect.Height - Holder.SizeDelta.Y));
    }

    public float GetContentHeight(out int itemsCount)
    {
        CountedChildren(Holder, IgnoreList, _children);
        itemsCount = _children.Count;
        var sum = 0f;
        foreach (var child in _children)
        {
            sum += child.Rect.Height + Space;
        }

        return itemsCount > 0 ? sum - Space + OffsetTop + OffsetBot : 0f;
    }

    public static void SetAnchor(RectTransform rt, float anchor)
    {
        rt.AnchorMin = rt.AnchorMin with { Y = anchor };
        rt.AnchorMax = rt.AnchorMax with { Y = anchor };
    }

    public static void SetPos(RectTransform rt, float posY) => rt.AnchoredPosition = rt.AnchoredPosition with { Y = posY };
}
