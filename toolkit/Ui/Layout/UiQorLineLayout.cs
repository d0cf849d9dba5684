using System.Numerics;
using Engine.Ui;

namespace Qor.Ui.Layout;

/// <summary>Children laid one after another along one axis of their holder: the row and the column aligners' common work.</summary>
internal static class UiQorLineLayout
{
    public const int AxisX = 0;
    public const int AxisY = 1;

    /// <summary>
    /// Lays the children edge to edge from <paramref name="pos"/> with <paramref name="spacing"/> between them: forwards
    /// (towards +axis, anchored at 0) or backwards (anchored at 1). Returns the position past the last child's spacing.
    /// </summary>
    public static float Place(List<RectTransform> children, int axis, bool forwards, float pos, float spacing)
    {
        var sign = forwards ? 1f : -1f;
        foreach (var child in children)
        {
            var size = child.Rect.Size[axis];
            var pivot = child.Pivot[axis];
            var lead = forwards ? pivot : 1f - pivot;
            var trail = forwards ? 1f - pivot : pivot;
            SetAnchor(child, axis, forwards ? 0f : 1f);
            pos += sign * (lead * size);
            SetPos(child, axis, pos);
            pos += sign * (spacing + (trail * size));
        }

        return pos;
    }

    /// <summary>The children's sizes along the axis, each with <paramref name="spacing"/> after it.</summary>
    public static float SizeWithSpacing(List<RectTransform> children, int axis, float spacing)
    {
        var sum = 0f;
        foreach (var child in children)
        {
            sum += child.Rect.Size[axis] + spacing;
        }

        return sum;
    }

    public static void SetAnchor(RectTransform rt, int axis, float anchor)
    {
        rt.AnchorMin = With(rt.AnchorMin, axis, anchor);
        rt.AnchorMax = With(rt.AnchorMax, axis, anchor);
    }

    public static void SetPos(RectTransform rt, int axis, float pos) => rt.AnchoredPosition = With(rt.AnchoredPosition, axis, pos);

    private static Vector2 With(Vector2 v, int axis, float value) => axis == AxisX ? v with { X = value } : v with { Y = value };
}
