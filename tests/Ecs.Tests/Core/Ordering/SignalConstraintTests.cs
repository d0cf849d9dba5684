/*
 * Checks the constraints drawn from signal fields: a system that holds IPlixSignalWrite of a
 * record type runs before those that hold IPlixSignalRead of the same type. It also covers null,
 * empty and one-item lists, and systems that depend on themselves or on each other. Tests that
 * care about the list instance call PlixOrderer.Order directly, because OrderHelper works on a
 * copy. The others compare names or report text.
 */
#pragma warning disable CS0169 // fixture systems declare fields only for the orderer to read
using Plix.Core.Ordering;
using Plix.Pools;
using static Ecs.Tests.Core.Ordering.OrderHelper;

namespace Ecs.Tests.Core.Ordering;

public class SignalConstraintTests
{
    /// <summary>
    /// The same system makes a list of two fail, but a list of one comes back as the same instance
    /// with no error.
    /// </summary>
    [Fact]
    public void Single_system_list_is_returned_unchanged_even_when_self_cyclic()
    {
        List<Type>? list = [typeof(ReadsAndWrites)];
        var before = list;

        PlixOrderer.Order(ref list, false);

        Assert.Same(before, list);
    }

    /// <summary>
    /// The reference is replaced here, so a caller must go on with the ref variable and not with an
    /// older reference to the list.
    /// </summary>
    [Fact]
    public void Empty_list_comes_back_as_a_new_empty_list()
    {
        List<Type>? list = [];
        var before = list;

        PlixOrderer.Order(ref list, false);

        Assert.NotSame(before, list);
        Assert.Empty(list!);
    }

    [Fact]
    public void Absent_list_stays_absent()
    {
        List<Type>? list = null;

        PlixOrderer.Order(ref list, false);

        Assert.Null(list);
    }

    /// <summary>
    /// Reader is listed first, yet both writers are placed ahead of it. WriterB precedes WriterA
    /// because it is listed earlier.
    /// </summary>
    [Fact]
    public void Every_writer_runs_before_the_reader_and_writers_keep_list_order()
    {
        Assert.Equal(["WriterB", "WriterA", "Reader"], Order(typeof(Reader), typeof(WriterB), typeof(WriterA)));
    }

    [Theory]
    [InlineData(typeof(ReadsUnwritten), typeof(WriterA))] // read type nobody writes
    [InlineData(typeof(NfReader), typeof(NfWriter))] // next-frame signals give no constraint
    [InlineData(typeof(Unrelated), typeof(WriterA))] // a written type nobody reads
    public void Unrelated_fields_leave_list_order(Type first, Type second)
    {
        Assert.Equal([first.Name, second.Name], Order(first, second));
    }

    [Fact]
    public void Reader_of_two_types_waits_for_the_writers_of_both()
    {
        Assert.Equal(["WriterA", "WriterOfT", "ReaderOfBoth"], Order(typeof(ReaderOfBoth), typeof(WriterA), typeof(WriterOfT)));
    }

    /// <summary>
    /// The sort starts at the reader, the first item, and places its predecessors in the order they
    /// were recorded: the writer of S, the writer of T, then Extra from the annotation. The list
    /// names these three in the opposite order, which has no effect.
    /// </summary>
    [Fact]
    public void Predecessors_come_by_read_field_order_then_by_annotation_whatever_the_list_order()
    {
        Assert.Equal(
            ["WriterA", "WriterOfT", "Extra", "ReaderOfBothAfterExtra"],
            Order(typeof(ReaderOfBothAfterExtra), typeof(Extra), typeof(WriterOfT), typeof(WriterA)));
    }

    [Fact]
    public void Self_cyclic_system_in_a_list_of_two_fails_with_the_report()
    {
        var report = SortingReport(typeof(Unrelated), typeof(ReadsAndWrites));

        Assert.Equal("failed to order\ndesc: \nsystems priority: 0\ntype: self-cyclic\nReadsAndWrites", report);
    }

    /// <summary>
    /// Both the reference and the content are checked, so neither a new list nor a partial
    /// reordering in place would go unnoticed.
    /// </summary>
    [Fact]
    public void Failed_ordering_leaves_the_callers_list_as_it_was()
    {
        List<Type>? list = [typeof(Unrelated), typeof(ReadsAndWrites)];
        var before = list;

        Assert.Throws<PlixOrdererSortingException>(() => PlixOrderer.Order(ref list, false));

        Assert.Same(before, list);
        Assert.Equal([typeof(Unrelated), typeof(ReadsAndWrites)], list);
    }

    /// <summary>
    /// The description names the stage that found the cycle. The priority is blank because no band
    /// is being sorted yet.
    /// </summary>
    [Fact]
    public void Signal_cycle_is_named_by_the_verbose_check_after_signals()
    {
        var report = SortingReport(true, typeof(PingPong.A), typeof(PingPong.B));

        Assert.Equal("failed to order\ndesc: sanitize after consuming/producing\nsystems priority: \ntype: cycle\n-> A -> B -> A ", report);
    }

    /// <summary>
    /// The same cycle now surfaces in the sort itself, so the report has a priority of 0 and no
    /// description.
    /// </summary>
    [Fact]
    public void Signal_cycle_without_verbose_check_is_found_by_the_band_zero_sort()
    {
        var report = SortingReport(typeof(PingPong.A), typeof(PingPong.B));

        Assert.Equal("failed to order\ndesc: \nsystems priority: 0\ntype: cycle\n-> A -> B -> A ", report);
    }

    private class Reader { private readonly IPlixSignalRead<Sig.S>? _s; }

    private class WriterA { private readonly IPlixSignalWrite<Sig.S>? _s; }

    private class WriterB { private readonly IPlixSignalWrite<Sig.S>? _s; }

    private class WriterOfT { private readonly IPlixSignalWrite<Sig.T>? _t; }

    private class ReaderOfBoth
    {
        private readonly IPlixSignalRead<Sig.S>? _s;
        private readonly IPlixSignalRead<Sig.T>? _t;
    }

    private class Extra;

    [PlixAfter(typeof(Extra))]
    private class ReaderOfBothAfterExtra
    {
        private readonly IPlixSignalRead<Sig.S>? _s;
        private readonly IPlixSignalRead<Sig.T>? _t;
    }

    /// <summary>
    /// Unrelated writes Sig.U, so this type counts as unwritten only in a list that leaves
    /// Unrelated out.
    /// </summary>
    private class ReadsUnwritten { private readonly IPlixSignalRead<Sig.U>? _u; }

    private class Unrelated { private readonly IPlixSignalWrite<Sig.U>? _u; }

    private class NfReader { private readonly IPlixNfSignalRead<Sig.Nf>? _n; }

    private class NfWriter { private readonly IPlixNfSignalWrite<Sig.Nf>? _n; }

    /// <summary>
    /// Reading and writing the same record type makes the system its own predecessor.
    /// </summary>
    private class ReadsAndWrites
    {
        private readonly IPlixSignalRead<Sig.S>? _r;
        private readonly IPlixSignalWrite<Sig.S>? _w;
    }

    /// <summary>
    /// A reads S and writes T, B reads T and writes S, so each must run before the other.
    /// </summary>
    private static class PingPong
    {
        public class A
        {
            private readonly IPlixSignalRead<Sig.S>? _s;
            private readonly IPlixSignalWrite<Sig.T>? _t;
        }

        public class B
        {
            private readonly IPlixSignalRead<Sig.T>? _t;
            private readonly IPlixSignalWrite<Sig.S>? _s;
        }
    }
}
