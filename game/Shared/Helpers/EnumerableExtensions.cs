/*
 * Picks and shuffles list items with the shared platform generator.
 */
using Qor.Services.Platform;

namespace Game.Shared.Helpers;

public static class EnumerableExtensions
{
    public static T Random<T>(this IReadOnlyList<T> list) => list[list.RandomIndex()];

    /// <summary>
    /// The upper bound is exclusive; an empty list has no valid index, so Random needs at least one
    /// item.
    /// </summary>
    public static int RandomIndex<T>(this IReadOnlyList<T> list) => QorPlatform.Random.Range(0, list.Count);

    /// <summary>In-place Fisher–Yates from the end.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var n = list.Count;
        while (n > 1)
        {
            var k = QorPlatform.Random.Range(0, n);
            n--;
            (list[k], list[n]) = (list[n], list[k]);
        }
    }
}
