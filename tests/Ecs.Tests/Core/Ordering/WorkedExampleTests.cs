/*
 * Orders the same five systems, A to E, in three variants. In each, C writes a signal that A and D
 * read, and B is annotated to run before C. Banded adds a before-all band to D, Plain has no band,
 * and SelfCyclic makes C read its own signal. The first two differ only in that band, so their
 * results show what it changes.
 */
#pragma warning disable CS0169 // fixture systems declare fields only for the orderer to read
using Plix.Core.Ordering;
using Plix.Pools;
using static Ecs.Tests.Core.Ordering.OrderHelper;

namespace Ecs.Tests.Core.Ordering;

/// <summary>The run order's worked example: five systems and one same-frame signal.</summary>
public class WorkedExampleTests
{
    /// <summary>
    /// D is in band 1 and draws in C, the writer it reads from, and B, which must precede C. A and
    /// E are left for band 0.
    /// </summary>
    [Fact]
    public void Band_draws_the_writer_and_its_annotated_predecessor_before_band_zero()
    {
        Assert.Equal(["B", "C", "D", "A", "E"], Order(typeof(Banded.A), typeof(Banded.B), typeof(Banded.C), typeof(Banded.D), typeof(Banded.E)));
    }

    /// <summary>
    /// The sort starts at A, which needs C, which needs B, giving B, C, A. D's need for C is then
    /// already met, so D and E follow in list order.
    /// </summary>
    [Fact]
    public void Without_the_band_unconstrained_systems_keep_list_order()
    {
        Assert.Equal(["B", "C", "A", "D", "E"], Order(typeof(Plain.A), typeof(Plain.B), typeof(Plain.C), typeof(Plain.D), typeof(Plain.E)));
    }

    /// <summary>
    /// The report names C alone, although A is listed first and depends on it.
    /// </summary>
    [Fact]
    public void A_writer_that_also_reads_its_signal_is_reported_self_cyclic()
    {
        var report = SortingReport(typeof(SelfCyclic.A), typeof(SelfCyclic.B), typeof(SelfCyclic.C), typeof(SelfCyclic.D), typeof(SelfCyclic.E));

        Assert.Equal("failed to order\ndesc: \nsystems priority: 0\ntype: self-cyclic\nC", report);
    }

    private static class Banded
    {
        public class A { private readonly IPlixSignalRead<Sig.S>? _s; }

        [PlixBefore(typeof(C))]
        public class B;

        public class C { private readonly IPlixSignalWrite<Sig.S>? _s; }

        [PlixBeforeAll(0)]
        public class D { private readonly IPlixSignalRead<Sig.S>? _s; }

        public class E;
    }

    private static class Plain
    {
        public class A { private readonly IPlixSignalRead<Sig.S>? _s; }

        [PlixBefore(typeof(C))]
        public class B;

        public class C { private readonly IPlixSignalWrite<Sig.S>? _s; }

        public class D { private readonly IPlixSignalRead<Sig.S>? _s; }

        public class E;
    }

    private static class SelfCyclic
    {
        public class A { private readonly IPlixSignalRead<Sig.S>? _s; }

        [PlixBefore(typeof(C))]
        public class B;

        public class C
        {
            private readonly IPlixSignalWrite<Sig.S>? _w;
            private readonly IPlixSignalRead<Sig.S>? _r;
        }

        public class D { private readonly IPlixSignalRead<Sig.S>? _s; }

        public class E;
    }
}
