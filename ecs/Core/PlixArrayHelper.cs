namespace Plix.Core;

/// <summary>Grows the framework's index-addressed arrays just before a cell is written.</summary>
public static class PlixArrayHelper
{
    /// <summary>When <paramref name="demandedIdx"/> does not fit, replaces the array by one of 2 × demandedIdx cells.</summary>
    public static void ResizeOnDemand<T>(ref T[] array, int demandedIdx)
    {
        if (demandedIdx < array.Length)
        {
            return;
        }
        Array.Resize(ref array, NewLength(array, demandedIdx));
    }

    /// <summary>As <see cref="ResizeOnDemand{T}(ref T[], int)"/>, filling every new cell with <paramref name="defaultVal"/>.</summary>
    public static void ResizeOnDemand<T>(ref T[] array, int demandedIdx, T defaultVal)
    {
        if (demandedIdx < array.Length)
        {
            return;
        }
        int oldLength = array.Length;
        Array.Resize(ref array, NewLength(array, demandedIdx));
        array.AsSpan(oldLength).Fill(defaultVal);
    }

    private static int NewLength<T>(T[] array, int demandedIdx)
    {
        // Doubling an empty array's index 0 would give 0 again and the caller's write would fail far away.
        if (array.Length == 0)
        {
            throw new ArgumentException("array to grow must have at least one cell", nameof(array));
        }
        if (demandedIdx >= 1 << 30)
        {
            throw new ArgumentOutOfRangeException(nameof(demandedIdx), demandedIdx, "array cannot grow to twice this index");
        }
        return demandedIdx * 2;
    }
}
