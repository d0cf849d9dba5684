/*
 * Checks how PlixAfter and PlixBefore annotations change the run order of systems. Tests for a
 * valid order pass fixture types to Order, which returns the sorted short names. Tests for a cycle
 * use SortingReport, which expects the sort to fail and returns the full report text. The fixtures
 * are grouped in nested static classes, so short names such as A and B can be reused without
 * mixing their constraints.
 */
using Plix.Core.Ordering;
using static Ecs.Tests.Core.Ordering.OrderHelper;

namespace Ecs.Tests.Core.Ordering;

public class AnnotationConstraintTests
{
    [Fact]
    public void Before_and_after_move_systems_against_list_order()
    {
        Assert.Equal(["Last", "First"], Order(typeof(Pair.First), typeof(Pair.Last)));
        Assert.Equal(["Y", "X"], Order(typeof(Pair.X), typeof(Pair.Y)));
    }

    /// <summary>
    /// Two types go in and three names come out: Outside is not listed, but as a predecessor of
    /// NeedsOutside it is placed right before it. Plain has no constraint and keeps its first
    /// place.
    /// </summary>
    [Fact]
    public void After_a_system_outside_the_list_places_it_before_the_annotated_one()
    {
        Assert.Equal(["Plain", "Outside", "NeedsOutside"], Order(typeof(Outsiders.Plain), typeof(Outsiders.NeedsOutside)));
    }

    /// <summary>
    /// Here the unlisted system is a successor, and the band zero sort draws in predecessors, so
    /// nothing leads to Outside.
    /// </summary>
    [Fact]
    public void Before_a_system_outside_the_list_has_no_effect()
    {
        Assert.Equal(["Plain", "PrecedesOutside"], Order(typeof(Outsiders.Plain), typeof(Outsiders.PrecedesOutside)));
    }

    [Fact]
    public void Before_a_system_outside_the_list_places_it_when_an_after_all_walk_reaches_it()
    {
        // The band walk draws Outside into band -1, so it is sorted with that band.
        Assert.Equal(["Plain", "LastPrecedesOutside", "Outside"], Order(typeof(Outsiders.LastPrecedesOutside), typeof(Outsiders.Plain)));
    }

    /// <summary>
    /// The priority is blank because this check runs on the whole set of constraints, before a band
    /// is sorted.
    /// </summary>
    [Fact]
    public void Annotation_cycle_is_named_by_the_verbose_check_after_annotations()
    {
        var report = SortingReport(true, typeof(Ring.A), typeof(Ring.B), typeof(Ring.C));

        Assert.Equal("failed to order\ndesc: sanitize after PlixAfter/PlixBefore\nsystems priority: \ntype: cycle\n-> A -> C -> B -> A ", report);
    }

    /// <summary>
    /// The search goes A, B, C and meets A again. The report reads that path backwards, so each
    /// arrow points from a system to one that must run after it.
    /// </summary>
    [Fact]
    public void Cycle_chain_runs_from_the_system_met_twice_back_to_the_start()
    {
        // B must run before A, C before B, A before C; searched from A.
        var report = SortingReport(typeof(Ring.A), typeof(Ring.B), typeof(Ring.C));

        Assert.Equal("failed to order\ndesc: \nsystems priority: 0\ntype: cycle\n-> A -> C -> B -> A ", report);
    }

    /// <summary>
    /// PlixBeforeAll(0) puts A in band 1. B has no band of its own and is drawn in as A's
    /// predecessor, so the cycle shows up while band 1 is sorted.
    /// </summary>
    [Fact]
    public void Cycle_inside_a_band_carries_the_band_number()
    {
        var report = SortingReport(typeof(BandRing.A), typeof(BandRing.B));

        Assert.Equal("failed to order\ndesc: \nsystems priority: 1\ntype: cycle\n-> A -> B -> A ", report);
    }

    [Fact]
    public void Inherited_annotation_yielded_twice_adds_one_constraint()
    {
        Assert.Equal(["Derived", "Target"], Order(typeof(Inherited.Target), typeof(Inherited.Derived)));
    }

    private static class Pair
    {
        [PlixAfter(typeof(Last))]
        public class First;

        public class Last;

        public class X;

        [PlixBefore(typeof(X))]
        public class Y;
    }

    private static class Outsiders
    {
        public class Outside;

        public class Plain;

        [PlixAfter(typeof(Outside))]
        public class NeedsOutside;

        [PlixBefore(typeof(Outside))]
        public class PrecedesOutside;

        [PlixAfterAll(0)]
        [PlixBefore(typeof(Outside))]
        public class LastPrecedesOutside;
    }

    private static class Ring
    {
        [PlixAfter(typeof(B))]
        public class A;

        [PlixAfter(typeof(C))]
        public class B;

        [PlixAfter(typeof(A))]
        public class C;
    }

    private static class BandRing
    {
        [PlixBeforeAll(0)]
        [PlixAfter(typeof(B))]
        public class A;

        [PlixAfter(typeof(A))]
        public class B;
    }

    private static class Inherited
    {
        public class Target;

        [PlixBefore(typeof(Target))]
        public abstract class Base;

        public class Derived : Base;
    }
}
