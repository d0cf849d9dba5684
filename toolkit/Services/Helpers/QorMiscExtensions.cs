/*
 * Extends arrays and lists with sums, weighted and plain random picks, searches, counts and
 * removals. The weighted pick builds on QorSumAll, as normalising does, and random choices draw
 * from the platform's shared generator. Searches and counts by value use the element type's
 * default equality. Methods named Pop or Normalize change the collection they are called on, so
 * callers who need the old contents must copy them first.
 */
using System.Runtime.CompilerServices;
using Qor.Services.Platform;

namespace Qor.Services.Helpers;

/// <summary>Collection and weighted-random helpers.</summary>
public static class QorMiscExtensions
{
    public static float QorSumAll(this float[] arr)
    {
        var sum = 0f;
        for (var i = 0; i < arr.Length; i++)
        {
            sum += arr[i];
        }

        return sum;
    }

    public static float QorSumAll(this List<float> list)
    {
        var sum = 0f;
        for (var i = 0; i < list.Count; i++)
        {
            sum += list[i];
        }

        return sum;
    }

    /// <summary>
    /// Scales the weights in place so that they add up to about 1: [1, 3] becomes [0.25, 0.75]. The
    /// sum is taken before the first write and must not be 0, since float division does not throw.
    /// </summary>
    public static void QorNormalizeSpread(this float[] spread)
    {
        var sum = spread.QorSumAll();
        for (var i = 0; i < spread.Length; i++)
        {
            spread[i] /= sum;
        }
    }

    public static void QorNormalizeSpread(this List<float> spread)
    {
        var sum = spread.QorSumAll();
        for (var i = 0; i < spread.Count; i++)
        {
            spread[i] /= sum;
        }
    }

    /// <summary>
    /// An index drawn by weight. Weight-0 elements are never chosen: when the draw lands exactly on the
    /// total, the last element with a positive weight is taken (the last index when all weights are 0; -1 when empty).
    /// </summary>
    public static int QorGetRandomIdxInWeightsSpread(this List<float> spread)
    {
        var r = QorPlatform.Random.Range(0f, spread.QorSumAll());
        var total = 0f;
        var lastWeighted = -1;
        for (var i = 0; i < spread.Count; i++)
        {
            total += spread[i];
            // The comparison is strict, so a weight of 0 adds no range of its own. With [1, 0, 3]
            // and a draw of 1, the running totals 1 and 1 are passed over and index 2 is returned
            // at total 4.
            if (r < total)
            {
                return i;
            }

            if (spread[i] > 0)
            {
                lastWeighted = i;
            }
        }

        // With [0, 0] the draw is 0 and never below the total, so index 1 is returned; an empty
        // list gives 0 - 1 = -1.
        return lastWeighted >= 0 ? lastWeighted : spread.Count - 1;
    }

    /// <summary>Appends <paramref name="countOfEach"/> copies of every source element, in random order.</summary>
    public static void QorAddRangeInRandomOrder<T>(this List<T> list, IReadOnlyList<T> source, int countOfEach)
    {
        // A negative count would make the list constructor throw; clamped to 0, it simply appends
        // nothing.
        var pool = new List<T>(Math.Max(countOfEach, 0) * source.Count);
        for (var n = 0; n < countOfEach; n++)
        {
            pool.AddRange(source);
        }

        while (pool.Count > 0)
        {
            // Drawing without replacement keeps the counts exact: [a, b] with a count of 2 always
            // adds two of each. The pool is complete before the first Add, so source may be the
            // list itself.
            var idx = QorPlatform.Random.Range(0, pool.Count);
            list.Add(pool[idx]);
            pool.RemoveAt(idx);
        }
    }

    public static bool QorContains<T>(this IReadOnlyList<T> list, T item)
    {
        var comparer = EqualityComparer<T>.Default;
        foreach (var element in list)
        {
            if (comparer.Equals(element, item))
            {
                return true;
            }
        }

        return false;
    }

    public static int QorIndexOf<T>(this IReadOnlyList<T> list, T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < list.Count; i++)
        {
            if (comparer.Equals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static int QorFindIndex<T>(this IReadOnlyList<T> list, Predicate<T> pred)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (pred(list[i]))
            {
                return i;
            }
        }

        return -1;
    }

    public static int QorCountOf<T>(this T[] arr, T val)
    {
        var comparer = EqualityComparer<T>.Default;
        var count = 0;
        foreach (var element in arr)
        {
            if (comparer.Equals(element, val))
            {
                count++;
            }
        }

        return count;
    }

    public static int QorCountOf<T>(this List<T> list, T val)
    {
        var comparer = EqualityComparer<T>.Default;
        var count = 0;
        foreach (var element in list)
        {
            if (comparer.Equals(element, val))
            {
                count++;
            }
        }

        return count;
    }

    public static bool QorHas<T>(this T[] arr, T item) => Array.IndexOf(arr, item) >= 0;

    /// <summary>
    /// The array must not be empty, as there is no index to draw.
    /// </summary>
    public static T QorGetRandom<T>(this T[] arr) => arr[QorPlatform.Random.Range(0, arr.Length)];

    /// <summary>
    /// An empty list throws. The remaining elements shift down by one, so the cost grows with the
    /// list's length, unlike QorPopLast.
    /// </summary>
    public static T QorPopFirst<T>(this List<T> list)
    {
        var item = list[0];
        list.RemoveAt(0);
        return item;
    }

    public static T QorPopLast<T>(this List<T> list)
    {
        var item = list[^1];
        list.RemoveAt(list.Count - 1);
        return item;
    }

    /// <summary>
    /// Needs a non-empty list; the remaining elements keep their order.
    /// </summary>
    public static T QorPopRandom<T>(this List<T> list)
    {
        var idx = QorPlatform.Random.Range(0, list.Count);
        var item = list[idx];
        list.RemoveAt(idx);
        return item;
    }

    public static int QorToInt<T>(this T en)
        where T : struct, Enum
    {
        // The cast below reinterprets the value's memory as an int, so the sizes must match; an
        // enumeration over byte or long is refused here.
        if (Unsafe.SizeOf<T>() != sizeof(int))
        {
            throw new ArgumentException("not an enumeration over a 32-bit integer: " + typeof(T).Name, nameof(en));
        }

        // Bits are kept, not range-checked: with uint as the underlying type, 4294967295 comes out
        // as -1.
        return Unsafe.As<T, int>(ref en);
    }
}
