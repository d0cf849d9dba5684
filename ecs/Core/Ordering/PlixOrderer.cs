/*
 * Turns a list of system types into a run order by collecting "goes before" links and then sorting
 * band by band. Links come first from signal writers and readers, then from the before and after
 * annotations. Bands are assigned only when the links are complete, because a banded system pulls
 * its unbanded neighbours along those links. The before-all bands, band 0 and the after-all bands
 * are then sorted in that sequence into one result, which is checked against the links before it
 * replaces the caller's list.
 */
using System.Globalization;
using Plix.Core.Collections;
using Plix.Core.Injection;

namespace Plix.Core.Ordering;

/// <summary>
/// Computes a group's run order: writers of a same-frame signal before its readers, the ordering
/// annotations, and the before-all and after-all bands.
/// </summary>
public static partial class PlixOrderer
{
    /// <summary>
    /// A null or one-element list is left as it is, while an empty one is replaced by a new empty
    /// list. The reference is assigned only at the end, so after an exception the caller still
    /// holds its own unchanged list.
    /// </summary>
    public static void Order(ref List<Type>? systems, bool isVerboseSanitizing)
    {
        if (systems is null || systems.Count == 1)
        {
            return;
        }

        var cache = new Cache();
        AddDependenciesFromSignals(cache, systems);
        if (isVerboseSanitizing)
        {
            // Checking after each stage lets the description tell whether signals alone or the
            // added annotations closed the cycle.
            PlixOrdererTpSort.ThrowOnCyclic(systems, cache.GetSystemToPrevSystemsMap(), "sanitize after consuming/producing", null);
        }

        AddDirectBeforeAfterDependencies(cache, systems);
        if (isVerboseSanitizing)
        {
            PlixOrdererTpSort.ThrowOnCyclic(systems, cache.GetSystemToPrevSystemsMap(), "sanitize after PlixAfter/PlixBefore", null);
        }

        SplitIntoPriorities(cache, systems);

        var prevMap = cache.GetSystemToPrevSystemsMap();
        // The visit states and the result are carried through the sorts of all bands, so the order
        // of these calls sets the order of the bands.
        var visitStates = new Dictionary<Type, bool>();
        var result = new List<Type>();
        foreach (var (priority, band) in cache.EnumerateBeforeAllSystems())
        {
            PlixOrdererTpSort.Sort(priority, band, prevMap, visitStates, result);
        }

        // Systems without a band are not registered in the cache's band sets, so they are gathered
        // here, in the order of the incoming list. This must follow the drawing, which takes
        // systems out of band 0.
        var bandZero = new PlixOrderedSet<Type>();
        foreach (var system in systems)
        {
            if (cache.GetSystemPriority(system) == 0)
            {
                bandZero.Add(system);
            }
        }

        PlixOrdererTpSort.Sort(0, bandZero, prevMap, visitStates, result);
        foreach (var (priority, band) in cache.EnumerateAfterAllSystems())
        {
            PlixOrdererTpSort.Sort(priority, band, prevMap, visitStates, result);
        }

        PlixOrdererTpSort.ThrowOnFinalCheck(result, prevMap);
        systems = result;
    }

    private static void AddDependenciesFromSignals(Cache cache, List<Type> systems)
    {
        // Accesses are recorded for the whole list before any link is made, since a reader may be
        // listed ahead of its writer. Only plain signal reads and writes count; the other field
        // kinds add no link.
        foreach (var system in systems)
        {
            foreach (var field in PlixReflection.EnumerateSystemFields(system))
            {
                if (field.Kind == PlixReflection.EKind.SignalRead)
                {
                    cache.AddSystemSignalRead(system, field.Type);
                }
                else if (field.Kind == PlixReflection.EKind.SignalWrite)
                {
                    cache.AddSystemSignalWrite(system, field.Type);
                }
            }
        }

        foreach (var system in systems)
        {
            if (!cache.TryGetSignalsThatSystemRead(system, out var signals))
            {
                continue;
            }

            foreach (var signal in signals)
            {
                if (cache.TryGetSystemsThatWriteSignal(signal, out var writers))
                {
                    // If B and C write a signal that A reads, A gets both as predecessors. A
                    // system that writes and reads the same signal is linked to itself.
                    cache.AddSystemsDependency(writers, system);
                }
            }
        }
    }

    private static void AddDirectBeforeAfterDependencies(Cache cache, List<Type> systems)
    {
        foreach (var system in systems)
        {
            // Annotations on base classes count as well. Both kinds end up as the same link, with
            // the earlier system first: After(P) on S gives P to S, Before(N) on S gives S to N.
            foreach (var attribute in PlixReflection.EnumerateAttributes(system))
            {
                if (attribute is PlixAfterAttribute after)
                {
                    cache.AddSystemsDependency(after.PrevSystem, system);
                }
                else if (attribute is PlixBeforeAttribute before)
                {
                    cache.AddSystemsDependency(system, before.NextSystem);
                }
            }
        }
    }

    private static void SplitIntoPriorities(Cache cache, List<Type> systems)
    {
        // Annotated bands must all be set before any drawing, because drawing treats band 0 as
        // free to take. Setting a band replaces the former one, so among several band annotations
        // the last one enumerated decides.
        foreach (var system in systems)
        {
            foreach (var attribute in PlixReflection.EnumerateAttributes(system))
            {
                if (attribute is PlixAfterAllAttribute afterAll)
                {
                    cache.SetSystemPriority(system, PlixBandPriority.OfAfterAll(afterAll));
                }
                else if (attribute is PlixBeforeAllAttribute beforeAll)
                {
                    cache.SetSystemPriority(system, PlixBandPriority.OfBeforeAll(beforeAll));
                }
            }
        }

        foreach (var (band, member) in cache.EnumeratePrioritySystemPairsFromMaxToMinCopy())
        {
            // Stored bands are never 0, so the other branch receives only negative, after-all
            // bands.
            if (band > 0)
            {
                DrawIntoBeforeAllBand(cache, band, member);
            }
            else
            {
                DrawIntoAfterAllBand(cache, band, member);
            }
        }
    }

    /// <summary>
    /// Pulls the direct and indirect predecessors of a member into its band. For band 3, a
    /// predecessor in band 0 moves to 3 and one in band 5 stays, as it already runs earlier. One in
    /// band 1 or in an after-all band would run too late, so it throws.
    /// </summary>
    private static void DrawIntoBeforeAllBand(Cache cache, int band, Type member)
    {
        foreach (var prev in cache.EnumerateAllPrevSystems(member))
        {
            var prevBand = cache.GetSystemPriority(prev);
            if (prevBand == 0)
            {
                cache.SetSystemPriority(prev, band);
            }
            else if (prevBand < band)
            {
                throw BandConflict("system {0} should go before {1} (priority: {2}),", prev, member, band, prevBand);
            }
        }
    }

    /// <summary>
    /// The mirror case for successors. For band -3, a successor in band 0 moves to -3 and one in
    /// band -4 stays, while one in band -1 or in a before-all band would run too early and throws.
    /// </summary>
    private static void DrawIntoAfterAllBand(Cache cache, int band, Type member)
    {
        foreach (var next in cache.EnumerateAllNextSystems(member))
        {
            var nextBand = cache.GetSystemPriority(next);
            if (nextBand == 0)
            {
                cache.SetSystemPriority(next, band);
            }
            else if (nextBand > band)
            {
                throw BandConflict("system {0} should go after {1} (priority: {2}),", next, member, band, nextBand);
            }
        }
    }

    /// <summary>
    /// The message shows stored bands, not annotated priorities: a before-all priority of 2 appears
    /// as 3 and an after-all priority of 0 as -1.
    /// </summary>
    private static Exception BandConflict(string format, Type system, Type bandMember, int band, int systemBand) =>
        PlixErrors.General(string.Format(CultureInfo.InvariantCulture, format, PlixTypeFullName.Of(system), PlixTypeFullName.Of(bandMember), band)
            + string.Format(CultureInfo.InvariantCulture, " but {0} specifies priority {1}", PlixTypeFullName.Of(system), systemBand));
}
