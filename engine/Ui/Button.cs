namespace Engine.Ui;

/// <summary>A selectable that reports a click: pressed and released over it while interactable.</summary>
public class Button : Selectable, IPointerClickHandler
{
    public UiEvent OnClick { get; } = new();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (Interactable && IsLive)
        {
            OnClick.Invoke(Loop);
        }
    }
}
