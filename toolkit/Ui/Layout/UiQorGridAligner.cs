using System.Numerics;
using Engine.Scenes;
using Engine.Ui;

namespace Qor.Ui.Layout;

/// <summary>Places the counted children of its holder in cells from the top left and sizes the holder to the grid.</summary>
public sealed partial class UiQorGridAligner : UiQorAlignerBase
{
    private readonly List<RectTransform> _children = [];

    public EMode Mode { get; set; }

    /// <summary>Rows of a fixed-rows grid; below 1 counts as 1 (one row), so the wrap and the row count stay defined.</summary>
    public int RowsCount { get; set; } = 1;

    /// <summary>Columns of a fixed-columns grid; below 1 counts as 1.</summary>
    public int ColumnsCount { get; set; } = 1;

    public Vector2 CellSize { get; set; }

    public Vector2 Space { get; set; }

    public float OffsetTop { get; set; }

    public float OffsetBot { get; set; }

    public float OffsetLeft { get; set; }

    public float OffsetRight { get; set; }

    public List<Transform> IgnoreList { get; } = [];

    public override void Align()
    {
        var (rows, columns) = Mode switch
        {
            EMode.FixedRows => AlignFixedRows(),
            EMode.FixedColumns => AlignFixedColumns(),
            _ => throw new ArgumentOutOfRangeException(nameof(Mode), Mode, "unknown grid aligner mode"),
        };
        SetHolderSize(rows, columns);
    }

    public (int Rows, int Columns) AlignFixedColumns()
    {
        var columnsCount = Math.Max(1, ColumnsCount);
        return (PlaceInRuns(columnsCount, alongRows: true), columnsCount);
    }

    public (int Rows, int Columns) AlignFixedRows()
    {
        var rowsCount = Math.Max(1, RowsCount);
        return (rowsCount, PlaceInRuns(rowsCount, alongRows: false));
    }

    public void SetChildPos(RectTransform child, int row, int column)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        var size = child.Rect.Size;
        child.AnchoredPosition = new Vector2(
            (child.Pivot.X * size.X) + OffsetLeft + (column * (CellSize.X + Space.X)),
            -((size.Y * (1f - child.Pivot.Y)) + OffsetTop + (row * (CellSize.Y + Space.Y))));
    }

    public void SetHolderSize(int rows, int columns) => Holder.SizeDelta = new Vector2(
        OffsetLeft + OffsetRight + (CellSize.X * columns) + (Space.X * Math.Max(0, columns - 1)),
        OffsetTop + OffsetBot + (CellSize.Y * rows) + (Space.Y * Math.Max(0, rows - 1)));

    /// <summary>
    /// Places the children cell by cell, <paramref name="runLength"/> to a run before starting the next: runs along rows
    /// (left to right, then the next row down) or along columns (top to bottom, then the next column). Returns the runs used.
    /// </summary>
    private int PlaceInRuns(int runLength, bool alongRows)
    {
        CountedChildren(Holder, IgnoreList, _children);
        int run = 0, place = 0;
        foreach (var child in _children)
        {
            if (alongRows)
            {
                SetChildPos(child, run, place);
            }
            else
            {
                SetChildPos(child, place, run);
            }

            if (place + 1 == runLength)
            {
                run++;
                place = 0;
            }
            else
            {
                place++;
            }
        }

        return CeilDiv(_children.Count, runLength);
    }

    private static int CeilDiv(int n, int d) => n == 0 ? 0 : (n + d - 1) / d;
}
