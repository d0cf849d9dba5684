/*
 * Picks how the column is placed and whether its holder is resized.
 */
namespace Qor.Ui.Layout;

public sealed partial class UiQorVertAligner
{
    public enum EMode
    {
        Top = 0,
        Middle = 1,
        Bot = 2,
        Fill = 3,
        Resize = 4,
    }
}
