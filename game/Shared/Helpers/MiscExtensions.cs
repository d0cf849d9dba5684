/*
 * Sums, normalizes, draws from, pops from and counts in arrays and lists. The array and list forms
 * share private span cores, so both kinds of collection follow the same rules. A weighted draw
 * sums the weights, takes a random value up to that sum and walks the running total until it
 * passes the value; the weights need not be normalized first. Normalizing and popping change the
 * caller's collection in place.
 */
using System.Runtime.InteropServices;
using Qor.Services.Platform;

namespace Game.Shared.Helpers;

/// <summary>Collection helpers; the random ones draw from the shared generator.</summary>
public static class MiscExtensions
{
    public static float SumAll(this float[] arr)
    {
        var sum = 0f;
        for (var i = 0; i < arr.Length; i++)
        {
            sum += arr[i];
        }

        return sum;
    }

    public static float SumAll(this List<float> list)
    {
        var sum = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            sum += list[i];
        }

        return sum;
    }

    /// <summary>Divides every element by the sum; a spread summing to 0 (or not finite) becomes uniform, not NaN.</summary>
    public static void NormalizeSpread(this float[] arr) => NormalizeSpread(arr.AsSpan(), arr.SumAll());

    /// <summary>
    /// The span covers the list's own storage, so the division writes straight into the list.
    /// </summary>
    public static void NormalizeSpread(this List<float> list) =>
        NormalizeSpread(CollectionsMarshal.AsSpan(list), list.SumAll());

    public static int GetRandomIdxInWeightedSpread(this float[] arr) => GetRandomIdxInWeightedSpread(arr, out _);

    /// <summary>
    /// An index drawn by weight; <paramref name="rVal"/> is the draw in [0, sum]. A draw landing on the sum takes the
    /// last element with a positive weight, so an element of weight 0 is never taken while another has weight.
    /// </summary>
    public static int GetRandomIdxInWeightedSpread(this float[] arr, out float rVal)
    {
        rVal = QorPlatform.Random.Range(0f, arr.SumAll());
        return IdxInWeightedSpread(arr, rVal);
    }

    /// <summary>
    /// Gives -1 for an empty list, as the array form does, so check before indexing with the
    /// result.
    /// </summary>
    public static int GetRandomIdxInWeightedSpread(this List<float> list)
    {
        var r = QorPlatform.Random.Range(0f, list.SumAll());
        return IdxInWeightedSpread(CollectionsMarshal.AsSpan(list), r);
    }

    /// <summary>
    /// Every later element shifts down by one, so the cost grows with the list; an empty list
    /// throws.
    /// </summary>
    public static T PopFirst<T>(this List<T> list)
    {
        var item = list[0];
        list.RemoveAt(0);
        return item;
    }

    public static T PopLast<T>(this List<T> list)
    {
        var item = list[^1];
        list.RemoveAt(list.Count - 1);
        return item;
    }

    public static T PopRandom<T>(this List<T> list)
    {
        var idx = QorPlatform.Random.Range(0, list.Count);
        var item = list[idx];
        list.RemoveAt(idx);
        return item;
    }

    public static T GetRandom<T>(this T[] arr) => arr[QorPlatform.Random.Range(0, arr.Length)];

    public static bool Has<T>(this T[] arr, T item) => Array.IndexOf(arr, item) >= 0;

    /// <summary>
    /// The cast picks the private span overload; without it the call would bind to this same method
    /// and recurse without end.
    /// </summary>
    public static int CountOf<T>(this T[] arr, T val) => CountOf((ReadOnlySpan<T>)arr, val);

    public static int CountOf<T>(this List<T> list, T val) =>
        CountOf((ReadOnlySpan<T>)CollectionsMarshal.AsSpan(list), val);

    /// <summary>Appends <paramref name="countOfEach"/> copies of every source element, in random order.</summary>
    public static void AddRangeInRandomOrder<T>(this List<T> list, IReadOnlyList<T> source, int countOfEach)
    {
        // Copies are gathered in a separate pool, so elements already in the list keep their
        // places. Two copies of [a, b] append four elements; a count of 0 or less appends nothing.
        var pool = new List<T>(Math.Max(countOfEach, 0) * source.Count);
        for (var n = 0; n < countOfEach; n++)
        {
            for (var i = 0; i < source.Count; i++)
            {
                pool.Add(source[i]);
            }
        }

        while (pool.Count > 0)
        {
            list.Add(pool.PopRandom());
        }
    }

    private static void NormalizeSpread(Span<float> spread, float sum)
    {
        if (sum == 0f || !float.IsFinite(sum))
        {
            // Two weights of 0 become 0.5 each. The division is guarded for an empty spread, where
            // the fill does nothing.
            spread.Fill(spread.Length == 0 ? 0f : 1f / spread.Length);
            return;
        }

        for (var i = 0; i < spread.Length; i++)
        {
            spread[i] /= sum;
        }
    }

    private static int IdxInWeightedSpread(ReadOnlySpan<float> spread, float r)
    {
        var total = 0f;
        var lastWeighted = -1;
        for (var i = 0; i < spread.Length; i++)
        {
            total += spread[i];
            // The strict comparison keeps zero weights out: for weights 1, 0, 3 and a draw of 1,
            // the totals 1 and 1 do not pass, and 4 gives index 2.
            if (total > r)
            {
                return i;
            }

            if (spread[i] > 0f)
            {
                lastWeighted = i;
            }
        }

        // Reached when no total exceeds the draw, as when it equals the sum. Without a positive
        // weight it gives the last index, or -1 for an empty spread.
        return lastWeighted >= 0 ? lastWeighted : spread.Length - 1;
    }

    private static int CountOf<T>(ReadOnlySpan<T> items, T val)
    {
        var comparer = EqualityComparer<T>.Default;
        var count = 0;
        for (var i = 0; i < items.Length; i++)
        {
            if (comparer.Equals(items[i], val))
            {
                count++;
            }
        }

        return count;
    }
}
