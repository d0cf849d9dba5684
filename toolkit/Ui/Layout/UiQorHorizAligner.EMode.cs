/*
 * Picks how the row is placed and whether its holder is resized.
 */
namespace Qor.Ui.Layout;

public sealed partial class UiQorHorizAligner
{
    public enum EMode
    {
        Left = 0,
        Middle = 1,
        Right = 2,
        Fill = 3,
        Resize = 4,
    }
}
