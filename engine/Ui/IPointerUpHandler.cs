/*
 * Receives the release; Selectable clears its pressed state even when non-interactable.
 */
namespace Engine.Ui;

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
