namespace Game.Screens;

/// <summary>A battle screen: an overlay, shown and hidden freely beside the hierarchical menu.</summary>
public abstract class UiOverlayView : UiView
{
    public override HierarchyDesc? Hierarchy => null;
}
