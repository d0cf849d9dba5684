using Engine.Scenes;

namespace Qor.Ui.Views;

/// <summary>
/// Base of every screen. Hierarchical unless <see cref="Hierarchy"/> returns none (an overlay). Shown and hidden
/// only by the views system; a hide counts at once, while the canvases stay on until <see cref="OnPreHide"/>'s callback.
/// </summary>
public abstract partial class UiQorView : Component
{
    private readonly HierarchyDesc _hierarchy = new();

    public UiQorCanvasShower Shower { get; set; } = new();

    public bool IsShown { get; private set; }

    /// <summary>The views allowed directly above this one; none makes the view an overlay.</summary>
    public virtual HierarchyDesc? Hierarchy => _hierarchy;

    /// <summary>When true, a show that would close this view from above is dropped instead.</summary>
    public virtual bool IsOnlyDirectHideAllowed => false;

    public void Init()
    {
        Owner.SetActive(true);
        Shower.SetShown(false);
        IsShown = false;
    }

    public void Show()
    {
        if (IsShown)
        {
            return;
        }

        IsShown = true;
        OnPreShow();
        Shower.SetShown(true);
    }

    public void Hide()
    {
        if (!IsShown)
        {
            return;
        }

        IsShown = false;
        OnPreHide(() => Shower.SetShown(false));
    }

    protected virtual void OnPreShow()
    {
    }

    /// <summary>May delay <paramref name="cbCompleteHide"/>, for a closing animation.</summary>
    protected virtual void OnPreHide(Action cbCompleteHide) => cbCompleteHide();
}
