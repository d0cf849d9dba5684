/*
 * Flags for the axes the engine moves; both can be combined.
 */
namespace Qor.Ui.Scroll;

public sealed partial class QorScrollEngine
{
    [Flags]
    public enum EScrollDirection
    {
        None = 0,
        Horizontal = 1,
        Vertical = 2,
    }
}
