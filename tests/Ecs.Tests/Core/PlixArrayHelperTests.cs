/*
 * Pins how PlixArrayHelper.ResizeOnDemand treats an array passed by ref. An index that fits leaves
 * the array untouched, and one that does not gives a new length of twice the index. Old cells keep
 * their values; new ones hold zero, or the third argument when the call passes one.
 */
using Plix.Core;

namespace Ecs.Tests.Core;

public class PlixArrayHelperTests
{
    [Theory]
    [InlineData(1, 1, 2)]
    [InlineData(1, 0, 1)] // fits: unchanged
    [InlineData(16, 16, 32)]
    [InlineData(16, 40, 80)] // twice the index, not twice the length
    [InlineData(4, 3, 4)]
    [InlineData(4, -1, 4)] // negative never grows
    public void ResizeOnDemand_GrowsToTwiceTheDemandedIndex(int length, int idx, int expected)
    {
        var array = new int[length];
        PlixArrayHelper.ResizeOnDemand(ref array, idx);
        Assert.Equal(expected, array.Length);
    }

    [Fact]
    public void PlainOverload_KeepsOldCellsAndZeroesNewOnes()
    {
        int[] array = [7];
        PlixArrayHelper.ResizeOnDemand(ref array, 2);
        Assert.Equal([7, 0, 0, 0], array);
    }

    [Fact]
    public void FillOverload_FillsOnlyTheNewCells()
    {
        int[] array = [-1];
        array[0] = 3;
        PlixArrayHelper.ResizeOnDemand(ref array, 5, -1);
        Assert.Equal(10, array.Length);
        Assert.Equal(3, array[0]);
        Assert.All(array[1..], cell => Assert.Equal(-1, cell));
    }

    [Fact]
    public void FillOverload_WritesNothingWhenTheIndexFits()
    {
        int[] array = [1, 2, 3, 4];
        int[] same = array;
        PlixArrayHelper.ResizeOnDemand(ref array, 3, -1);
        Assert.Same(same, array);
        Assert.Equal([1, 2, 3, 4], array);
    }

    [Fact]
    public void IndexWhoseDoubleDoesNotFit_FailsAndLeavesTheArray()
    {
        int[] array = [5];
        int[] same = array;
        // Twice 1 << 30 is 2^31, one above int.MaxValue, so no such length exists; the call must
        // throw before it reassigns the ref.
        Assert.Throws<ArgumentOutOfRangeException>(() => PlixArrayHelper.ResizeOnDemand(ref array, 1 << 30));
        Assert.Same(same, array);
    }

    [Fact]
    public void EmptyArray_IsRefusedInsteadOfStayingEmpty()
    {
        int[] array = [];
        // Doubling index 0 gives length 0, which still has no cell 0, so the call must throw.
        Assert.Throws<ArgumentException>(() => PlixArrayHelper.ResizeOnDemand(ref array, 0));
    }
}
