using Qor.Services.Platform;

namespace Game.Shared.Collections;

/// <summary>Draws distinct items by weight, without replacement.</summary>
public static class WeightedRandomizer
{
    private const int InitialBufferLength = 128;

    private static int[] _indicesBuffer = new int[InitialBufferLength];

    // Cumulative weights are summed in double, so many large weights cannot overflow to infinity.
    private static double[] _cumulativeWeightsBuffer = new double[InitialBufferLength];
    private static bool _isDrawing;

    internal static int BufferLength => _indicesBuffer.Length;

    /// <summary>Up to <paramref name="count"/> distinct items (by position) in the order drawn, from the shared generator.</summary>
    public static List<T> GetWeightedItems<T>(IReadOnlyList<T> items, int count, Func<T, float> getWeight) =>
        GetWeightedItems(items, count, getWeight, QorPlatform.Random);

    /// <summary>
    /// Each draw is weighted by what remains; a draw is uniform when the remaining weights sum to 0. Negative and NaN
    /// weights count as 0, and a draw never takes an item of weight 0 while a remaining item has a positive weight.
    /// </summary>
    public static List<T> GetWeightedItems<T>(IReadOnlyList<T> items, int count, Func<T, float> getWeight, IQorRandom random)
    {
        var n = items.Count;
        if (count <= 0 || n == 0)
        {
            return [];
        }

        // A weight function that draws itself gets buffers of its own instead of overwriting the shared ones.
        var isNested = _isDrawing;
        var indices = isNested ? new int[n] : EnsureBuffers(n);
        var cumulative = isNested ? new double[n] : _cumulativeWeightsBuffer;
        _isDrawing = true;
        try
        {
            return Draw(items, Math.Min(count, n), getWeight, random, indices, cumulative);
        }
        finally
        {
            _isDrawing = isNested;
        }
    }

    private static List<T> Draw<T>(IReadOnlyList<T> items, int count, Func<T, float> getWeight, IQorRandom random, int[] indices, double[] cumulative)
    {
        var remaining = items.Count;
        for (var i = 0; i < remaining; i++)
        {
            indices[i] = i;
        }

        var result = new List<T>(count);
        for (var drawn = 0; drawn < count; drawn++)
        {
            var total = 0d;
            for (var j = 0; j < remaining; j++)
            {
                total += UsableWeight(getWeight(items[indices[j]]));
                cumulative[j] = total;
            }

            var pick = total > 0d
                ? PickWeighted(cumulative, remaining, total * random.Range(0f, 1f))
                : random.Range(0, remaining);
            result.Add(items[indices[pick]]);
            indices[pick] = indices[remaining - 1];
            remaining--;
        }

        return result;
    }

    private static double UsableWeight(float weight) => weight > 0f ? Math.Min(weight, float.MaxValue) : 0d;

    // The first item whose cumulative weight is above r: its own weight is positive. A draw equal to the total
    // has none above it and takes the first item that reaches the total, the last one with a positive weight.
    private static int PickWeighted(double[] cumulative, int remaining, double r) =>
        r < cumulative[remaining - 1]
            ? FirstIndex(cumulative, remaining, r, orEqual: false)
            : FirstIndex(cumulative, remaining, cumulative[remaining - 1], orEqual: true);

    private static int FirstIndex(double[] cumulative, int length, double value, bool orEqual)
    {
        var low = 0;
        var high = length - 1;
        while (low < high)
        {
            var mid = low + ((high - low) / 2);
            if (cumulative[mid] > value || (orEqual && cumulative[mid] == value))
            {
                high = mid;
            }
            else
            {
                low = mid + 1;
            }
        }

        return low;
    }

    private static int[] EnsureBuffers(int n)
    {
        if (_indicesBuffer.Length < n)
        {
            _indicesBuffer = new int[n];
            _cumulativeWeightsBuffer = new double[n];
        }

        return _indicesBuffer;
    }
}
