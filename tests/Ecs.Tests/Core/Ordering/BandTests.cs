/*
 * Checks how PlixBeforeAll and PlixAfterAll split systems into numbered bands, and how bands
 * combine with signal and annotation constraints. The expected messages show the numbering:
 * PlixBeforeAll(n) gives band n + 1, PlixAfterAll(n) gives band -(n + 1), and systems without a
 * band count as 0. Higher bands run first. A before-all band draws in what must run before its
 * members, an after-all band what must run after them, and a drawn-in system that already has a
 * band on the wrong side is an error. Order returns the sorted names, FailureMessage the text of
 * such an error.
 */
#pragma warning disable CS0169 // fixture systems declare fields only for the orderer to read
using System.Globalization;
using Plix;
using Plix.Core.Ordering;
using Plix.Pools;
using static Ecs.Tests.Core.Ordering.OrderHelper;

namespace Ecs.Tests.Core.Ordering;

public class BandTests
{
    /// <summary>
    /// Messages name a system by namespace and short name, without the enclosing fixture class, so
    /// Ns + "S" matches a nested S.
    /// </summary>
    private const string Ns = "Ecs.Tests.Core.Ordering.";

    [Fact]
    public void Before_all_band_draws_in_the_whole_chain_of_writers()
    {
        // V writes what W reads, W writes what S reads: all three run before band 0.
        Assert.Equal(["V", "W", "S", "Other"], Order(typeof(Chain.Other), typeof(Chain.V), typeof(Chain.W), typeof(Chain.S)));
    }

    /// <summary>
    /// Next reads what S writes, so it must follow S and joins band -1. Other stays in band 0 and
    /// runs first although it is listed last.
    /// </summary>
    [Fact]
    public void After_all_band_draws_in_its_successors()
    {
        Assert.Equal(["Other", "S", "Next"], Order(typeof(Trail.Next), typeof(Trail.S), typeof(Trail.Other)));
    }

    /// <summary>
    /// The five systems fall in bands 2, 1, 0, -1 and -2. The list is given in exactly the reverse
    /// order, so keeping list order could not pass.
    /// </summary>
    [Fact]
    public void Higher_before_all_priority_runs_first_and_higher_after_all_priority_runs_last()
    {
        Assert.Equal(
            ["Before1", "Before0", "Plain", "After0", "After1"],
            Order(typeof(Mixed.After1), typeof(Mixed.After0), typeof(Mixed.Plain), typeof(Mixed.Before0), typeof(Mixed.Before1)));
    }

    /// <summary>
    /// T is in band 1 and needs S before it, but S has fixed itself to band -1, which runs later.
    /// </summary>
    [Fact]
    public void Predecessor_in_an_after_all_band_of_a_before_all_system_is_a_conflict()
    {
        Assert.Equal(
            $"system {Ns}S should go before {Ns}T (priority: 1), but {Ns}S specifies priority -1",
            FailureMessage(typeof(BeforeAfterConflict.S), typeof(BeforeAfterConflict.T)));
    }

    /// <summary>
    /// S is in band -2 and wants X after it, but X sits in band -1, which has already run by then.
    /// </summary>
    [Fact]
    public void Successor_in_an_earlier_after_all_band_is_a_conflict()
    {
        Assert.Equal(
            $"system {Ns}X should go after {Ns}S (priority: -2), but {Ns}X specifies priority -1",
            FailureMessage(typeof(AfterAfterConflict.S), typeof(AfterAfterConflict.X)));
    }

    /// <summary>
    /// With "~" as the negative sign, a message formatted by the current culture would read "~2" in
    /// place of "-2".
    /// </summary>
    [Fact]
    public void Conflict_message_numbers_ignore_the_current_culture()
    {
        // InvariantCulture itself is read-only, so its number format can be changed only on a
        // clone.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "~";
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            Assert.EndsWith(
                "(priority: -2), but " + Ns + "X specifies priority -1",
                FailureMessage(typeof(AfterAfterConflict.S), typeof(AfterAfterConflict.X)),
                StringComparison.Ordinal);
        }
        finally
        {
            // Restored even when the assertion fails, so that code running later in this context
            // does not format numbers with "~".
            CultureInfo.CurrentCulture = previous;
        }
    }

    /// <summary>
    /// S1 in band -1 must precede S2 in band -2, which agrees with the order of the bands, so there
    /// is no conflict.
    /// </summary>
    [Fact]
    public void Successor_in_a_later_after_all_band_is_accepted()
    {
        Assert.Equal(["S1", "S2"], Order(typeof(AfterAfterFine.S2), typeof(AfterAfterFine.S1)));
    }

    /// <summary>
    /// P is in band 2 and S in band 1, so P already runs first, as the annotation on S asks.
    /// </summary>
    [Fact]
    public void Predecessor_in_an_earlier_before_all_band_is_accepted()
    {
        Assert.Equal(["P", "S"], Order(typeof(BeforeBeforeFine.S), typeof(BeforeBeforeFine.P)));
    }

    [Fact]
    public void System_after_two_after_all_bands_joins_the_first_walked_and_is_rejected()
    {
        // Band -2 would satisfy both, but band -1 is walked first; the rejection is kept on purpose.
        Assert.Equal(
            $"system {Ns}T should go after {Ns}S2 (priority: -2), but {Ns}T specifies priority -1",
            FailureMessage(typeof(TwoAfterBands.S1), typeof(TwoAfterBands.S2), typeof(TwoAfterBands.T)));
    }

    /// <summary>
    /// Both carries a before-all and an after-all annotation, in that order. The second one wins
    /// and gives band -1, so Both runs after Plain despite being listed first.
    /// </summary>
    [Fact]
    public void The_band_annotation_yielded_last_decides()
    {
        Assert.Equal(["Plain", "Both"], Order(typeof(BothBands.Both), typeof(BothBands.Plain)));
    }

    /// <summary>
    /// Derived asks for band -2, but AfterBase sets it to -1, the band of Sibling, so the two keep
    /// list order. Had -2 stood, Sibling would come first.
    /// </summary>
    [Fact]
    public void A_base_class_band_annotation_overrides_the_derived_one()
    {
        // The base's annotation comes again at the base's own step, after the derived class's.
        Assert.Equal(["Derived", "Sibling"], Order(typeof(BaseBand.Derived), typeof(BaseBand.Sibling)));
        // FromBefore asks for band -1 and its base for band 1; the base wins, which puts it ahead
        // of Plain.
        Assert.Equal(["FromBefore", "Plain"], Order(typeof(BaseBand.Plain), typeof(BaseBand.FromBefore)));
    }

    /// <summary>
    /// Assert.Throws wants the exact type, so this must be a plain Exception and not the
    /// PlixOrderingException used for the upper limit.
    /// </summary>
    [Fact]
    public void Negative_priority_is_refused_when_the_annotations_are_read()
    {
        var ex = Assert.Throws<Exception>(() => Order(typeof(BadPriority.Negative), typeof(BadPriority.Other)));
        Assert.Equal("priority must be >= 0", ex.Message);
    }

    /// <summary>
    /// The band would be 2147483647 + 1, which wraps to -2147483648 in an int and so would land
    /// among the after-all bands.
    /// </summary>
    [Fact]
    public void Before_all_priority_that_would_wrap_into_the_after_all_bands_is_refused()
    {
        var ex = Assert.Throws<PlixOrderingException>(() => Order(typeof(BadPriority.Max), typeof(BadPriority.Other)));
        Assert.Equal("priority must be < 2147483647", ex.Message);
    }

    /// <summary>
    /// Band -(2147483647 + 1) is -2147483648, the smallest int, so after-all needs no upper limit.
    /// </summary>
    [Fact]
    public void After_all_accepts_the_largest_priority()
    {
        Assert.Equal(["Other", "MaxAfter"], Order(typeof(BadPriority.MaxAfter), typeof(BadPriority.Other)));
    }

    private static class Chain
    {
        public class Other;

        public class V { private readonly IPlixSignalWrite<Sig.T>? _t; }

        public class W
        {
            private readonly IPlixSignalRead<Sig.T>? _t;
            private readonly IPlixSignalWrite<Sig.S>? _s;
        }

        [PlixBeforeAll(0)]
        public class S { private readonly IPlixSignalRead<Sig.S>? _s; }
    }

    private static class Trail
    {
        public class Next { private readonly IPlixSignalRead<Sig.S>? _s; }

        [PlixAfterAll(0)]
        public class S { private readonly IPlixSignalWrite<Sig.S>? _s; }

        public class Other;
    }

    private static class Mixed
    {
        [PlixAfterAll(1)]
        public class After1;

        [PlixAfterAll(0)]
        public class After0;

        public class Plain;

        [PlixBeforeAll(0)]
        public class Before0;

        [PlixBeforeAll(1)]
        public class Before1;
    }

    private static class BeforeAfterConflict
    {
        [PlixAfterAll(0)]
        [PlixBefore(typeof(T))]
        public class S;

        [PlixBeforeAll(0)]
        public class T;
    }

    private static class AfterAfterConflict
    {
        [PlixAfterAll(1)]
        [PlixBefore(typeof(X))]
        public class S;

        [PlixAfterAll(0)]
        public class X;
    }

    private static class AfterAfterFine
    {
        [PlixAfterAll(1)]
        public class S2;

        [PlixAfterAll(0)]
        [PlixBefore(typeof(S2))]
        public class S1;
    }

    private static class BeforeBeforeFine
    {
        [PlixBeforeAll(0)]
        [PlixAfter(typeof(P))]
        public class S;

        [PlixBeforeAll(1)]
        public class P;
    }

    private static class TwoAfterBands
    {
        [PlixAfterAll(0)]
        [PlixBefore(typeof(T))]
        public class S1;

        [PlixAfterAll(1)]
        [PlixBefore(typeof(T))]
        public class S2;

        public class T;
    }

    /// <summary>
    /// The order of the two attributes on Both is part of the test, since the one read last sets
    /// the band.
    /// </summary>
    private static class BothBands
    {
        [PlixBeforeAll(0)]
        [PlixAfterAll(0)]
        public class Both;

        public class Plain;
    }

    private static class BaseBand
    {
        [PlixAfterAll(0)]
        public abstract class AfterBase;

        [PlixAfterAll(1)]
        public class Derived : AfterBase;

        [PlixAfterAll(0)]
        public class Sibling;

        [PlixBeforeAll(0)]
        public abstract class BeforeBase;

        [PlixAfterAll(0)]
        public class FromBefore : BeforeBase;

        public class Plain;
    }

    private static class BadPriority
    {
        [PlixBeforeAll(-1)]
        public class Negative;

        [PlixBeforeAll(int.MaxValue)]
        public class Max;

        [PlixAfterAll(int.MaxValue)]
        public class MaxAfter;

        public class Other;
    }
}
