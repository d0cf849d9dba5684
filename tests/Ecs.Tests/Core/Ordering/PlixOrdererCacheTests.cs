/*
 * Tests PlixOrderer.Cache on its own: the band number held for each system, the links between
 * predecessors and successors, and the enumerations over both. Each test fills a new cache by hand
 * and compares whole sequences, so the order of the items counts as well as their presence.
 */
using Plix.Core.Ordering;

namespace Ecs.Tests.Core.Ordering;

public class PlixOrdererCacheTests
{
    /// <summary>
    /// Band 1 starts as A, B, C. Moving A to band 2 frees the first place and D takes it, giving D,
    /// B, C. S was not given a priority and reads as 0.
    /// </summary>
    [Fact]
    public void Moving_a_system_between_bands_frees_its_place_for_the_next_member()
    {
        var cache = new PlixOrderer.Cache();
        cache.SetSystemPriority(typeof(A), 1);
        cache.SetSystemPriority(typeof(B), 1);
        cache.SetSystemPriority(typeof(C), 1);

        cache.SetSystemPriority(typeof(A), 2);
        cache.SetSystemPriority(typeof(D), 1);

        Assert.Equal(
            [(2, typeof(A)), (1, typeof(D)), (1, typeof(B)), (1, typeof(C))],
            cache.EnumeratePrioritySystemPairsFromMaxToMinCopy());
        Assert.Equal(0, cache.GetSystemPriority(typeof(S)));
    }

    /// <summary>
    /// The first argument runs before the second. From S the walk goes to B, A and back to S, then
    /// to C, whose predecessor A is already visited. The cycle is why the start itself appears in
    /// the result.
    /// </summary>
    [Fact]
    public void Transitive_walks_are_depth_first_pre_order_and_visit_each_system_once()
    {
        var cache = new PlixOrderer.Cache();
        cache.AddSystemsDependency(typeof(B), typeof(S));
        cache.AddSystemsDependency(typeof(C), typeof(S));
        cache.AddSystemsDependency(typeof(A), typeof(B));
        cache.AddSystemsDependency(typeof(A), typeof(C));
        cache.AddSystemsDependency(typeof(S), typeof(A));

        Assert.Equal([typeof(B), typeof(A), typeof(S), typeof(C)], cache.EnumerateAllPrevSystems(typeof(S)));
        Assert.Equal([typeof(B), typeof(S), typeof(A), typeof(C)], cache.EnumerateAllNextSystems(typeof(A)));
        Assert.Empty(cache.EnumerateAllPrevSystems(typeof(D)));
    }

    [Fact]
    public void Bands_are_enumerated_from_the_highest_number_down()
    {
        var cache = new PlixOrderer.Cache();
        cache.SetSystemPriority(typeof(A), -1);
        cache.SetSystemPriority(typeof(B), 1);
        cache.SetSystemPriority(typeof(C), -2);
        cache.SetSystemPriority(typeof(D), 3);

        Assert.Equal([3, 1], cache.EnumerateBeforeAllSystems().Select(b => b.Priority));
        Assert.Equal([-1, -2], cache.EnumerateAfterAllSystems().Select(b => b.Priority));
    }

    private sealed class A;

    private sealed class B;

    private sealed class C;

    private sealed class D;

    private sealed class S;
}
