/*
 * Phases of one axis; in the engine, those other than Idle and Drag are timed glides.
 */
namespace Qor.Ui.Scroll;

public sealed partial class QorScrollEngine
{
    public enum EState
    {
        Idle = 0,
        Drag = 1,
        InertAfterDragInSpringArea = 2,
        InertAfterDrag = 3,
        InertSpringSlowdown = 4,
        InertSpringBack = 5,
        ManualTarget = 6,
    }
}
