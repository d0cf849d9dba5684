/*
 * Picks whether children fill the grid row by row or column by column.
 */
namespace Qor.Ui.Layout;

public sealed partial class UiQorGridAligner
{
    public enum EMode
    {
        FixedColumns = 0,
        FixedRows = 1,
    }
}
