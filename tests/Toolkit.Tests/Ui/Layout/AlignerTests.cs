/*
 * Checks the row, column and grid aligners by comparing child positions, anchors and holder sizes
 * with sums worked out by hand. Each test makes a holder of known size, adds children in layout
 * order, sets the aligner's fields and calls an align method once or more. No frames are stepped,
 * because alignment takes effect within the call. Horizontal positions grow to the right;
 * positions measured from a top anchor are negative, going down.
 */
using System.Numerics;
using Engine.Hosting;
using Engine.Ui;
using Qor.Ui.Layout;

namespace Toolkit.Tests.Ui.Layout;

public class AlignerTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void A_left_row_places_counted_children_by_pivot_and_skips_inactive_and_ignored_ones()
    {
        var holder = Holder(new Vector2(1000f, 100f));
        var a = Child(holder, 100f, 0.5f);
        var hidden = Child(holder, 300f, 0.5f);
        hidden.Owner.SetActive(false);
        var ignored = Child(holder, 300f, 0.5f);
        var b = Child(holder, 200f, 0f);
        var aligner = holder.Owner.AddComponent<UiQorHorizAligner>();
        aligner.Space = 10f;
        aligner.OffsetLeft = 5f;
        aligner.OffsetRight = 7f;
        aligner.IgnoreList.Add(ignored);
        // A recognisable position is given to the two children that must be skipped, so a write to
        // either one would show.
        hidden.AnchoredPosition = ignored.AnchoredPosition = new Vector2(-1f, 3f);

        var width = aligner.AlignLeft();

        // The pivot decides which point is placed: a is centred, so 5 + 50 = 55, while b is placed
        // by its left edge, 5 + 100 + 10 = 115. The skipped children add neither width nor
        // spacing, and the returned width includes both offsets.
        Assert.Equal(55f, a.AnchoredPosition.X);
        Assert.Equal(115f, b.AnchoredPosition.X);
        Assert.Equal(5f + 100f + 10f + 200f + 7f, width);
        Assert.Equal(new Vector2(-1f, 3f), hidden.AnchoredPosition);
        Assert.Equal(new Vector2(-1f, 3f), ignored.AnchoredPosition);
        Assert.Equal(0f, a.AnchorMin.X);
    }

    [Fact]
    public void Resize_with_no_counted_child_sets_the_holder_to_its_offsets_and_fill_with_one_child_uses_no_spacing()
    {
        var holder = Holder(new Vector2(1000f, 500f));
        var horiz = holder.Owner.AddComponent<UiQorHorizAligner>();
        horiz.Mode = UiQorHorizAligner.EMode.Resize;
        horiz.OffsetLeft = 20f;
        horiz.OffsetRight = 30f;
        horiz.Align();
        // With no children the content is only 20 + 30; no spacing is added or subtracted for the
        // missing gaps.
        Assert.Equal(50f, holder.SizeDelta.X);

        var column = Holder(new Vector2(300f, 1000f));
        var vert = column.Owner.AddComponent<UiQorVertAligner>();
        vert.Mode = UiQorVertAligner.EMode.Resize;
        vert.OffsetTop = 11f;
        vert.OffsetBot = 13f;
        vert.Align();
        Assert.Equal(24f, column.SizeDelta.Y);

        var only = Child(column, 100f, 0.5f);
        only.SizeDelta = new Vector2(100f, 40f);
        vert.Mode = UiQorVertAligner.EMode.Fill;
        vert.Space = 99f;
        vert.Align();
        // A single child leaves no gap to share out, so it sits at the top offset plus half its
        // height, -(11 + 20) = -31, and the Space of 99 has no effect.
        Assert.Equal(-11f - 20f, only.AnchoredPosition.Y);
    }

    [Fact]
    public void A_fill_row_spreads_the_free_width_between_children()
    {
        var holder = Holder(new Vector2(1000f, 100f));
        var kids = new[] { Child(holder, 100f, 0f), Child(holder, 100f, 0f), Child(holder, 100f, 0f) };
        var aligner = holder.Owner.AddComponent<UiQorHorizAligner>();
        aligner.Mode = UiQorHorizAligner.EMode.Fill;

        aligner.Align();

        // The free width is 1000 - 300 = 700, split over two gaps of 350, so left edges fall at 0,
        // 100 + 350 = 450 and 900.
        Assert.Equal([0f, 450f, 900f], kids.Select(k => k.AnchoredPosition.X));
    }

    /// <summary>
    /// Rows are rounded up: 5 children in 4 columns need 2 rows, while exactly 4 need 1. With no
    /// children there are 0 rows, yet the width still covers 4 columns. A column count of 0 is
    /// treated as 1, so 3 children make 3 rows.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 2, 4)]
    [InlineData(4, 0, 0, 4)]
    [InlineData(4, 4, 1, 4)]
    [InlineData(0, 3, 3, 1)]
    public void A_fixed_columns_grid_wraps_rows_and_sizes_the_holder_and_zero_columns_count_as_one(int columns, int children, int rows, int usedColumns)
    {
        var holder = Holder(new Vector2(10f, 10f));
        var kids = Enumerable.Range(0, children).Select(_ => Child(holder, 50f, 0f)).ToArray();
        var grid = holder.Owner.AddComponent<UiQorGridAligner>();
        grid.ColumnsCount = columns;
        grid.CellSize = new Vector2(50f, 60f);
        grid.Space = new Vector2(5f, 6f);
        grid.OffsetTop = 1f;
        grid.OffsetBot = 2f;
        grid.OffsetLeft = 3f;
        grid.OffsetRight = 4f;

        grid.Align();

        Assert.Equal(3f + 4f + (50f * usedColumns) + (5f * (usedColumns - 1)), holder.SizeDelta.X);
        // The gap count is held at zero for an empty grid, since rows - 1 would otherwise subtract
        // one spacing from the height.
        Assert.Equal(1f + 2f + (60f * rows) + (6f * Math.Max(0, rows - 1)), holder.SizeDelta.Y);
        if (children > 0)
        {
            var last = kids[^1];
            // The column is the index modulo the columns, and each column advances by 50 + 5. For
            // 5 children in 4 columns the last has index 4, column 0, so it returns to x = 3.
            Assert.Equal(3f + ((children - 1) % usedColumns * 55f), last.AnchoredPosition.X);
        }
    }

    /// <summary>
    /// Right mode works leftwards from the right anchor: a is at -(7 + 50) = -57 and b's left edge
    /// at -(7 + 100 + 10 + 200) = -317. In middle mode the content with offsets is 322 wide, so
    /// placing starts at (1000 - 322) / 2 = 339, giving 389 for a and 449 for b.
    /// </summary>
    [Theory]
    [InlineData(UiQorHorizAligner.EMode.Right, 1f, -57f, -317f)]
    [InlineData(UiQorHorizAligner.EMode.Middle, 0f, 389f, 449f)]
    public void A_right_row_starts_at_the_right_edge_and_a_middle_row_centres_its_content(UiQorHorizAligner.EMode mode, float anchorX, float ax, float bx)
    {
        var holder = Holder(new Vector2(1000f, 100f));
        var a = Child(holder, 100f, 0.5f);
        var b = Child(holder, 200f, 0f);
        var aligner = holder.Owner.AddComponent<UiQorHorizAligner>();
        aligner.Mode = mode;
        aligner.Space = 10f;
        aligner.OffsetLeft = 5f;
        aligner.OffsetRight = 7f;
        // The height of 33 must survive, as a row aligner writes only the horizontal part of a
        // position.
        a.AnchoredPosition = new Vector2(0f, 33f);

        aligner.Align();

        Assert.Equal(new Vector2(ax, 33f), a.AnchoredPosition);
        Assert.Equal(bx, b.AnchoredPosition.X);
        Assert.Equal(anchorX, b.AnchorMin.X);
        Assert.Equal(anchorX, b.AnchorMax.X);
        Assert.Equal(5f + 100f + 10f + 200f + 7f, aligner.GetContentWidth(out var count));
        Assert.Equal(2, count);
    }

    /// <summary>
    /// Here c is 40 high with a centred pivot and d is 60 high with its pivot on the top edge.
    /// Bottom mode stacks upwards from c: 13 + 20 = 33, then 13 + 40 + 4 + 60 = 117. Middle starts
    /// at (1000 - 128) / 2 = 436, giving -456 and -480. Fill leaves 1000 - 24 - 100 = 876 between
    /// them, so d's top is at -(11 + 40 + 876) = -927.
    /// </summary>
    [Theory]
    [InlineData(UiQorVertAligner.EMode.Top, 4f, 1f, -31f, -55f)]
    [InlineData(UiQorVertAligner.EMode.Bot, 4f, 0f, 33f, 117f)]
    [InlineData(UiQorVertAligner.EMode.Middle, 4f, 1f, -456f, -480f)]
    [InlineData(UiQorVertAligner.EMode.Fill, 0f, 1f, -31f, -927f)]
    public void A_column_stacks_from_the_top_from_the_bottom_centred_or_spread_over_the_height(
        UiQorVertAligner.EMode mode, float space, float anchorY, float cy, float dy)
    {
        var holder = Holder(new Vector2(300f, 1000f));
        var c = Child(holder, 80f, 0.5f);
        c.SizeDelta = new Vector2(80f, 40f);
        var d = Child(holder, 80f, 0.5f);
        d.SizeDelta = new Vector2(80f, 60f);
        d.Pivot = new Vector2(0.5f, 1f);
        var aligner = holder.Owner.AddComponent<UiQorVertAligner>();
        aligner.Mode = mode;
        aligner.Space = space;
        aligner.OffsetTop = 11f;
        aligner.OffsetBot = 13f;
        c.AnchoredPosition = new Vector2(21f, 0f);

        aligner.Align();

        Assert.Equal(new Vector2(21f, cy), c.AnchoredPosition);
        Assert.Equal(dy, d.AnchoredPosition.Y);
        Assert.Equal(anchorY, d.AnchorMin.Y);
        Assert.Equal(anchorY, d.AnchorMax.Y);
        // AlignTop can be called directly whatever Mode is set, and returns the content height
        // including both offsets.
        Assert.Equal(11f + 40f + space + 60f + 13f, aligner.AlignTop());
    }

    /// <summary>
    /// Columns are rounded up from the child count: 5 children in 2 rows take 3 columns. Zero rows
    /// count as 1 and put the children in 5 columns.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 3)]
    [InlineData(0, 1, 5)]
    public void A_fixed_rows_grid_fills_column_by_column_and_zero_rows_count_as_one(int rowsCount, int rows, int columns)
    {
        var holder = Holder(new Vector2(10f, 10f));
        var kids = Enumerable.Range(0, 5).Select(_ => Child(holder, 50f, 0f)).ToArray();
        var grid = holder.Owner.AddComponent<UiQorGridAligner>();
        grid.Mode = UiQorGridAligner.EMode.FixedRows;
        grid.RowsCount = rowsCount;
        grid.CellSize = new Vector2(50f, 60f);
        grid.Space = new Vector2(5f, 6f);
        grid.OffsetTop = 1f;
        grid.OffsetBot = 2f;
        grid.OffsetLeft = 3f;
        grid.OffsetRight = 4f;

        grid.Align();

        Assert.Equal(new Vector2(3f + 4f + (50f * columns) + (5f * (columns - 1)), 1f + 2f + (60f * rows) + (6f * (rows - 1))), holder.SizeDelta);
        var third = kids[3];
        Assert.Equal(new Vector2(0f, 1f), third.AnchorMin);
        // Index 3 is the fourth child. Integer division gives its column and the remainder its
        // row, so with 2 rows it is in column 1, row 1, at (58, -92). The 25 is half the child's
        // own height of 50, not half the cell's 60.
        Assert.Equal(new Vector2(3f + (3 / rows * 55f), -(25f + 1f + (3 % rows * 66f))), third.AnchoredPosition);
    }

    [Fact]
    public void A_grid_mode_outside_the_two_known_ones_is_an_argument_error()
    {
        var grid = Holder(new Vector2(10f)).Owner.AddComponent<UiQorGridAligner>();
        // The cast produces a value no enum member has, which Align must reject instead of
        // silently choosing a layout.
        grid.Mode = (UiQorGridAligner.EMode)7;
        Assert.Throws<ArgumentOutOfRangeException>(grid.Align);
    }

    private RectTransform Holder(Vector2 size)
    {
        var rt = _host.Scene.CreateUi("holder").RectTransform!;
        rt.SizeDelta = size;
        return rt;
    }

    private RectTransform Child(RectTransform holder, float width, float pivotX)
    {
        // Creation order under the holder is the order the aligners place children in. The height
        // is fixed at 50 and the vertical pivot centred; tests that need other values overwrite
        // them afterwards.
        var rt = _host.Scene.CreateUi("child", holder.Owner).RectTransform!;
        rt.SizeDelta = new Vector2(width, 50f);
        rt.Pivot = new Vector2(pivotX, 0.5f);
        return rt;
    }
}
