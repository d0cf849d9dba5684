/*
 * Receives the press; Selectable implements it to enter its pressed state.
 */
namespace Engine.Ui;

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
