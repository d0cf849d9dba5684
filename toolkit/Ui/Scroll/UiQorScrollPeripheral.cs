using Engine.Scenes;

namespace Qor.Ui.Scroll;

/// <summary>An add-on of a scroll view, told when the sizes changed and when the content moved.</summary>
public abstract class UiQorScrollPeripheral : Component
{
    public UiQorScrollView Scroll { get; private set; } = null!;

    public void Init(UiQorScrollView scroll)
    {
        Scroll = scroll;
        InitImpl();
    }

    public virtual void InitImpl()
    {
    }

    public virtual void OnUpdateSizes()
    {
    }

    public virtual void OnContentPosChanged()
    {
    }
}
