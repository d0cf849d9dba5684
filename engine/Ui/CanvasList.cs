using Engine.Scenes;

namespace Engine.Ui;

/// <summary>Every canvas of the scene, kept sorted by (sort order, creation); re-sorted only after a change.</summary>
internal sealed class CanvasList() : SortedComponentList<Canvas>(16, static (a, b) => a.SortOrder.CompareTo(b.SortOrder))
{
    /// <summary>Back to front.</summary>
    public ReadOnlySpan<Canvas> Sorted
    {
        get
        {
            if (IsUnsorted)
            {
                Sort();
            }

            return Items;
        }
    }

    public void FitAllToScreen()
    {
        foreach (var canvas in Items)
        {
            if (canvas.IsLive)
            {
                canvas.FitToScreen();
            }
        }
    }
}
