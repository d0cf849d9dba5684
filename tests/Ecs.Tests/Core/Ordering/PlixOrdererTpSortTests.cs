/*
 * Tests PlixOrdererTpSort and the report text of PlixOrdererSortingException directly, with no
 * annotations or signal fields involved. Map builds the constraints, keyed by system, each with
 * the systems that must run before it. Sort appends one band to a result list, ThrowOnCyclic looks
 * for cycles without sorting, and ThrowOnFinalCheck compares a finished order with the map. The
 * empty nested classes serve only as distinct types to sort.
 */
using Plix.Core.Collections;
using Plix.Core.Ordering;

namespace Ecs.Tests.Core.Ordering;

/// <summary>The sorter and its report, driven with hand-made predecessor maps.</summary>
public class PlixOrdererTpSortTests
{
    [Fact]
    public void Empty_band_appends_nothing()
    {
        var result = new List<Type>();

        PlixOrdererTpSort.Sort(0, new PlixOrderedSet<Type>(), Map(), [], result);

        Assert.Empty(result);
    }

    /// <summary>
    /// Band 1 holds only A, yet B is placed first as its predecessor. The band 0 call gets the same
    /// states and result, so it leaves B where it is and goes on to C. S is in neither band but is
    /// placed because C needs it.
    /// </summary>
    [Fact]
    public void Member_placed_by_an_earlier_band_keeps_its_place_and_a_bandless_predecessor_comes_first()
    {
        var map = Map((typeof(A), [typeof(B)]), (typeof(C), [typeof(S)]));
        var states = new Dictionary<Type, bool>();
        var result = new List<Type>();

        PlixOrdererTpSort.Sort(1, new PlixOrderedSet<Type>([typeof(A)]), map, states, result);
        PlixOrdererTpSort.Sort(0, new PlixOrderedSet<Type>([typeof(B), typeof(C)]), map, states, result);

        Assert.Equal([typeof(B), typeof(A), typeof(S), typeof(C)], result);
    }

    /// <summary>
    /// The search goes S, A, B and meets A again. Cycle holds that path from its end, so S comes
    /// last although it is not part of the loop. The description and the priority are handed on
    /// unchanged.
    /// </summary>
    [Fact]
    public void Cycle_reached_from_a_system_lists_the_way_back_to_it()
    {
        // A must run before S; A and B before each other.
        var map = Map((typeof(S), [typeof(A)]), (typeof(A), [typeof(B)]), (typeof(B), [typeof(A)]));

        var ex = Assert.Throws<PlixOrdererSortingException>(() => PlixOrdererTpSort.ThrowOnCyclic([typeof(S)], map, "d", 3));

        Assert.Equal([typeof(A), typeof(B), typeof(A), typeof(S)], ex.Cycle);
        Assert.Equal("d", ex.Desc);
        Assert.Equal(3, ex.SystemsPriority);
    }

    /// <summary>
    /// Only A is sorted, and it lies on a cycle with B. The report still names S, which A does not
    /// lead to, so the check for self-cycles covers the whole map and comes before the search for
    /// longer cycles.
    /// </summary>
    [Fact]
    public void Self_cycle_anywhere_in_the_map_is_reported_in_place_of_a_cycle()
    {
        var map = Map((typeof(A), [typeof(B)]), (typeof(B), [typeof(A)]), (typeof(S), [typeof(S)]));

        var ex = Assert.Throws<PlixOrdererSortingException>(
            () => PlixOrdererTpSort.Sort(0, new PlixOrderedSet<Type>([typeof(A)]), map, [], []));

        Assert.Equal(typeof(S), ex.SelfCyclicItem);
        Assert.Null(ex.Cycle);
    }

    [Fact]
    public void Acyclic_maps_are_not_reported_as_cycles()
    {
        // a chain; a diamond, whose shared predecessor S is reached on two ways from A; and S shared by two items
        var chain = Map((typeof(A), [typeof(B)]), (typeof(B), [typeof(C)]));
        // S is finished on the way through B and met again through C. Only a system still on the
        // current path may count as a cycle.
        var diamond = Map((typeof(A), [typeof(B), typeof(C)]), (typeof(B), [typeof(S)]), (typeof(C), [typeof(S)]));
        // The second meeting with S happens here in the search that starts from B, after the one
        // from A has ended.
        var shared = Map((typeof(A), [typeof(S)]), (typeof(B), [typeof(S)]));

        Assert.Null(Record.Exception(() => PlixOrdererTpSort.ThrowOnCyclic([typeof(A), typeof(B)], chain, null, null)));
        Assert.Null(Record.Exception(() => PlixOrdererTpSort.ThrowOnCyclic([typeof(A)], diamond, null, null)));
        Assert.Null(Record.Exception(() => PlixOrdererTpSort.ThrowOnCyclic([typeof(A), typeof(B)], shared, null, null)));
    }

    /// <summary>
    /// B stands first although A must precede it. The sentence names both systems with their
    /// namespace, while the order below it uses short names.
    /// </summary>
    [Fact]
    public void Final_check_reports_the_late_predecessor_and_the_order()
    {
        var ex = Assert.Throws<PlixOrdererSortingException>(
            () => PlixOrdererTpSort.ThrowOnFinalCheck([typeof(B), typeof(A)], Map((typeof(B), [typeof(A)]))));

        Assert.Equal(
            "failed to order\n"
            + "desc: final check\n"
            + "systems priority: 0\n"
            + "type: unknown\n"
            + "Ecs.Tests.Core.Ordering.A must go before Ecs.Tests.Core.Ordering.B.\n"
            + "resulted order:\n"
            + "B,\n"
            + "A,\n",
            ex.GetFullMsg());
    }

    /// <summary>
    /// A predecessor counts as late only if it is in the order at a later position; one that is
    /// absent is no error.
    /// </summary>
    [Fact]
    public void Final_check_passes_a_predecessor_missing_from_the_order_and_one_placed_before()
    {
        Assert.Null(Record.Exception(() => PlixOrdererTpSort.ThrowOnFinalCheck([typeof(B)], Map((typeof(B), [typeof(A)])))));
        Assert.Null(Record.Exception(() => PlixOrdererTpSort.ThrowOnFinalCheck([typeof(A), typeof(B)], Map((typeof(B), [typeof(A)])))));
    }

    [Theory]
    [MemberData(nameof(Reports))]
    public void Report_lines_follow_the_fields_present(PlixOrdererSortingException ex, string expected)
    {
        Assert.Equal(expected, ex.GetFullMsg());
    }

    /// <summary>
    /// The arguments are the description, the priority, the self-cyclic system, the cycle, the two
    /// systems of a final-check failure and the resulting order. A null description or priority
    /// leaves its line empty after the colon.
    /// </summary>
    public static TheoryData<PlixOrdererSortingException, string> Reports() => new()
    {
        // nothing to name: the type line says unknown and ends the report
        { new(null, null, null, null, null, null, null), "failed to order\ndesc: \nsystems priority: \ntype: unknown" },
        // a final-check culprit without the order is not enough for the sentence
        { new("x", 2, null, null, typeof(A), typeof(B), null), "failed to order\ndesc: x\nsystems priority: 2\ntype: unknown" },
        { new(null, -3, typeof(S), null, null, null, null), "failed to order\ndesc: \nsystems priority: -3\ntype: self-cyclic\nS" },
    };

    /// <summary>
    /// Builds the predecessor map from pairs of a system and the systems that must run before it. A
    /// system without an entry simply has no predecessors, as B in the first band test.
    /// </summary>
    private static OrderedDictionary<Type, PlixOrderedSet<Type>> Map(params (Type System, Type[] Prev)[] entries)
    {
        var map = new OrderedDictionary<Type, PlixOrderedSet<Type>>();
        foreach (var (system, prev) in entries)
        {
            map.Add(system, new PlixOrderedSet<Type>(prev));
        }

        return map;
    }

    private sealed class A;

    private sealed class B;

    private sealed class C;

    private sealed class S;
}
