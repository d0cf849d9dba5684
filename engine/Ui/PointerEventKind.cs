/*
 * Distinguishes a press, its release, a click and the drag stages.
 */
namespace Engine.Ui;

internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}
