/*
 * Orders types so that predecessors come first, and turns a failure into an exception that carries
 * the loop. Sort places a band through Rec, which follows the predecessor map recursively and
 * reports a cycle only as false. Sort then calls ThrowOnCyclic, which searches again with
 * RecFindCycle to recover the chain for the exception. ThrowOnFinalCheck tests a finished list
 * against the same kind of map.
 */
using Plix.Core.Collections;

namespace Plix.Core.Ordering;

/// <summary>
/// Depth-first sort of one band at a time over the predecessor map; the visit states and the
/// result are shared by all bands of one ordering, so a system placed earlier is never placed again.
/// </summary>
public static class PlixOrdererTpSort
{
    public static void Sort(
        int systemsPriority,
        IEnumerable<Type> items,
        IReadOnlyDictionary<Type, PlixOrderedSet<Type>> itemToPrevItems,
        Dictionary<Type, bool> itemToVisitState,
        List<Type> result)
    {
        foreach (var item in items)
        {
            if (Rec(item, itemToPrevItems, itemToVisitState, result))
            {
                continue;
            }

            ThrowOnCyclic(items, itemToPrevItems, null, systemsPriority);
            // Reached only when the search above finds no loop, for instance when the visit map
            // arrived with an entry still true from an earlier failed sort.
            throw new PlixOrdererSortingException(null, systemsPriority, null, null, null, null, null);
        }
    }

    public static void ThrowOnCyclic(
        IEnumerable<Type> items,
        IReadOnlyDictionary<Type, PlixOrderedSet<Type>> itemToPrevItems,
        string? errorDesc,
        int? systemsPriority)
    {
        // Covers the whole map, not just the given items, and reports a type that precedes itself
        // as a single item rather than a chain.
        foreach (var (item, prevItems) in itemToPrevItems)
        {
            if (prevItems.Contains(item))
            {
                throw new PlixOrdererSortingException(errorDesc, systemsPriority, item, null, null, null, null);
            }
        }

        var path = new PlixOrderedSet<Type>();
        foreach (var item in items)
        {
            path.Clear();
            var cycle = RecFindCycle(item, path, itemToPrevItems);
            if (cycle is not null)
            {
                throw new PlixOrdererSortingException(errorDesc, systemsPriority, null, cycle, null, null, null);
            }
        }
    }

    public static void ThrowOnFinalCheck(
        IReadOnlyList<Type> items,
        IReadOnlyDictionary<Type, PlixOrderedSet<Type>> itemToPrevItems)
    {
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (!itemToPrevItems.TryGetValue(item, out var prevItems))
            {
                continue;
            }

            foreach (var prevItem in prevItems)
            {
                // A predecessor missing from the list gives -1, which is never above i, so it
                // passes the check.
                if (IndexOf(items, prevItem) > i)
                {
                    throw new PlixOrdererSortingException("final check", 0, null, null, prevItem, item, items);
                }
            }
        }
    }

    /// <summary>Places the item after its predecessors; answers false when a cycle is met.</summary>
    private static bool Rec(
        Type item,
        IReadOnlyDictionary<Type, PlixOrderedSet<Type>> itemToPrevItems,
        Dictionary<Type, bool> itemToVisitState,
        List<Type> result)
    {
        // No entry means unvisited, true means still on the recursion path, false means already
        // placed. If A needs B and B needs A, the second visit to A finds true and the answer is
        // false.
        if (itemToVisitState.TryGetValue(item, out var isInProgress))
        {
            return !isInProgress;
        }

        itemToVisitState[item] = true;
        if (itemToPrevItems.TryGetValue(item, out var prevItems))
        {
            // Predecessors are followed whether or not they belong to the current band, so one
            // from another band is placed here too.
            foreach (var prevItem in prevItems)
            {
                if (!Rec(prevItem, itemToPrevItems, itemToVisitState, result))
                {
                    return false;
                }
            }
        }

        itemToVisitState[item] = false;
        result.Add(item);
        return true;
    }

    /// <summary>
    /// Searches the current path for a system met twice; the chain starts with that system and
    /// goes back from the deepest step to the start.
    /// </summary>
    private static List<Type>? RecFindCycle(
        Type currItem,
        PlixOrderedSet<Type> visitedItems,
        IReadOnlyDictionary<Type, PlixOrderedSet<Type>> itemToPrevItems)
    {
        if (visitedItems.Contains(currItem))
        {
            return [currItem];
        }

        visitedItems.Add(currItem);
        if (itemToPrevItems.TryGetValue(currItem, out var prevItems))
        {
            foreach (var prevItem in prevItems)
            {
                var cycle = RecFindCycle(prevItem, visitedItems, itemToPrevItems);
                if (cycle is not null)
                {
                    // Each caller appends itself while unwinding, including steps that only lead
                    // to the loop: with A after B, B after C and C after B, a search from A gives
                    // B, C, B, A.
                    cycle.Add(currItem);
                    return cycle;
                }
            }
        }

        // Leaves only the current path in the set; otherwise a predecessor shared by two branches
        // would look like a cycle.
        visitedItems.Remove(currItem);
        return null;
    }

    private static int IndexOf(IReadOnlyList<Type> items, Type item)
    {
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] == item)
            {
                return i;
            }
        }

        return -1;
    }
}
