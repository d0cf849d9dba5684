using Engine.Scenes;
using Engine.Ui;

namespace Qor.Ui.Layout;

/// <summary>Places the children of a holder rectangle when asked; nothing runs per frame.</summary>
public abstract class UiQorAlignerBase : Component
{
    /// <summary>The holder; its own rectangle when not set.</summary>
    public RectTransform? Rt { get; set; }

    public abstract void Align();

    protected RectTransform Holder => Rt ??= Owner.RectTransform ?? throw new QorUiException(GetType().Name + " on '" + Owner.Name + "' needs a rectangle");

    /// <summary>Direct children of the holder whose own active flag is set and which are not ignored, in child order.</summary>
    protected static void CountedChildren(RectTransform holder, IReadOnlyCollection<Transform> ignoreList, List<RectTransform> into)
    {
        into.Clear();
        foreach (var child in holder.Owner.Children)
        {
            if (child.ActiveSelf && child.RectTransform is { } rt && !ignoreList.Contains(rt))
            {
                into.Add(rt);
            }
        }
    }
}
