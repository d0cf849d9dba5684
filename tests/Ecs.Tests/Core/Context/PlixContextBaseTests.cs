/*
 * Pins down the life cycle of a context: Init builds, orders and injects the systems of the
 * groups, a request names the next group, and Run performs the switch, runs the systems and ends
 * the frame. The tests build a TestCtx from feature lists and observe it through the shared scene
 * log, through systems captured by their makers, or through the pools, world and services it
 * exposes. Take empties the log, so a second call sees only later entries. Errors are matched by
 * exact type, which also proves they are not wrapped.
 */
using Plix.Core.Context;
using Plix.Entities;
using static Ecs.Tests.Core.Context.ContextSystems;
using static Ecs.Tests.Core.Context.CtxRecords;

namespace Ecs.Tests.Core.Context;

public class PlixContextBaseTests
{
    private readonly SceneData _scene = new();

    [Fact]
    public void First_run_switches_to_the_requested_group_then_runs_it_then_ends_the_frame()
    {
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => new LogSys<Tags.A>(_scene))])));
        ctx.Init(_scene, _scene);

        // Init alone activates nothing, and it reads the group map a single time.
        Assert.Null(ctx.ActiveFeaturesGroupId);
        Assert.Equal(1, ctx.FeaturesGroupsReads);

        ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        ctx.Run();

        Assert.Equal(0, ctx.ActiveFeaturesGroupId);
        // The order within a switch is Init, then Resume, and the first Run follows in the same
        // call.
        Assert.Equal(["A.Init", "A.Resume", "A.Run"], _scene.Take());
    }

    [Fact]
    public void Group_runs_in_computed_order_and_signals_last_until_the_frame_end()
    {
        PingReader? reader = null;
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => reader = new PingReader(), () => new PingWriter())])));
        ctx.Init(_scene, _scene);
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);

        ctx.Run();
        ctx.Run();

        // The writer runs first although listed second; each frame sees only its own ping.
        Assert.Equal([1, 1], reader!.Seen);
    }

    [Fact]
    public void Background_system_is_one_instance_in_every_group_and_runs_first()
    {
        // Kept in a variable so that its read count can be checked: one read means one set of
        // instances, though two groups use them.
        var background = new TestFeature(() => new LogSys<Tags.A>(_scene));
        var ctx = new TestCtx(
            Groups((0, [new TestFeature(() => new LogSys<Tags.B>(_scene))]), (1, [new TestFeature(() => new LogSys<Tags.C>(_scene))])),
            [background]);
        ctx.Init(_scene, _scene);

        ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        ctx.Run();
        ctx.RequestFeaturesGroupSwitchOnNextRun(1);
        ctx.Run();

        Assert.Equal(1, background.Reads);
        Assert.Equal(
            [
                "A.Init", "B.Init", "A.Resume", "B.Resume", "A.Run", "B.Run",
                "A.Pause", "B.Pause", "A.Init", "C.Init", "A.Resume", "C.Resume", "A.Run", "C.Run",
            ],
            _scene.Take());
    }

    [Theory]
    [InlineData("two groups")]
    [InlineData("group and background")]
    [InlineData("one feature")]
    public void A_system_type_twice_in_the_context_fails_naming_the_type(string where)
    {
        // Each read of this feature makes a new instance, so the duplicates in the first two cases
        // are different objects of one type. The check therefore goes by type, not by reference.
        var feature = new TestFeature(() => new LogSys<Tags.A>(_scene));
        var ctx = where switch
        {
            "two groups" => new TestCtx(Groups((0, [feature]), (1, [feature]))),
            "group and background" => new TestCtx(Groups((0, [feature])), [feature]),
            _ => new TestCtx(Groups((0, [new TestFeature(() => new LogSys<Tags.A>(_scene), () => new LogSys<Tags.A>(_scene))]))),
        };

        var ex = Assert.Throws<ArgumentException>(() => ctx.Init(_scene, _scene));
        Assert.Contains("LogSys", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Empty_groups_can_be_switched_to_and_run_nothing()
    {
        // Covers both kinds of emptiness: group 0 has a feature without systems, group 1 has no
        // features at all.
        var ctx = new TestCtx(Groups((0, [new TestFeature()]), (1, [])));
        ctx.Init(_scene, _scene);

        ctx.RequestFeaturesGroupSwitchOnNextRun(1);
        ctx.Run();

        Assert.Equal(1, ctx.ActiveFeaturesGroupId);
    }

    [Fact]
    public void Without_groups_init_still_finishes_and_any_switch_fails()
    {
        var ctx = new TestCtx(Groups());
        ctx.Init(_scene, _scene);
        // The request is accepted without a check; the unknown id is reported only when Run tries
        // to switch.
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);

        Assert.Equal("group 0 does not exist", Assert.Throws<Exception>(ctx.Run).Message);
    }

    [Fact]
    public void Ordering_failure_becomes_a_general_exception_carrying_the_report()
    {
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => new PingWriter(), () => new PingEcho())])));

        var ex = Assert.Throws<Exception>(() => ctx.Init(_scene, _scene));

        // The report is part of the message itself and there is no inner exception, so the whole
        // text is compared, line breaks included.
        Assert.Equal("failed to order\ndesc: \nsystems priority: 0\ntype: self-cyclic\nPingEcho", ex.Message);
        Assert.Null(ex.InnerException);
    }

    [Fact]
    public void Annotation_naming_a_system_of_an_earlier_group_pulls_that_system_in()
    {
        Provider? provider = null;
        var ctx = new TestCtx(Groups(
            (0, [new TestFeature(() => provider = new Provider())]),
            // Two systems: a list of one is returned without looking at its constraints.
            (1, [new TestFeature(() => new NeedsProvider(), () => new LogSys<Tags.A>(_scene))])));
        ctx.Init(_scene, _scene);

        ctx.RequestFeaturesGroupSwitchOnNextRun(1);
        ctx.Run();

        // Group 0 is never activated, so the single run can only come from group 1, whose
        // NeedsProvider names Provider.
        Assert.Equal(1, provider!.Runs);
    }

    [Fact]
    public void Annotation_naming_a_system_nobody_supplies_fails_init()
    {
        // The second system is needed here too, because the constraints of a lone system are not
        // looked at.
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => new NeedsProvider(), () => new LogSys<Tags.A>(_scene))])));

        Assert.Throws<KeyNotFoundException>(() => ctx.Init(_scene, _scene));
    }

    [Fact]
    public void Every_field_kind_gets_the_object_of_its_source()
    {
        // No group is ever requested: both systems have their fields filled by Init alone,
        // including the one in group 1.
        EveryKind? every = null;
        SameWriter? same = null;
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => every = new EveryKind())]), (1, [new TestFeature(() => same = new SameWriter())])));
        ctx.Init(_scene, _scene);

        Assert.Same(ctx.Services.Get<Counter>(), every!.Service);
        Assert.Same(ctx.Pools.GetSignalRead<PingEv>(), every.SignalRead);
        Assert.Same(ctx.Pools.GetSignalWrite<PingEv>(), every.SignalWrite);
        Assert.Same(ctx.Pools.GetNfSignalRead<LaterCmd>(), every.NfRead);
        Assert.Same(ctx.Pools.GetNfSignalWrite<LaterCmd>(), every.NfWrite);
        Assert.Same(ctx.Pools.GetDataGetter<NoteData>(), every.DataGet);
        Assert.Same(ctx.Pools.GetDataFull<NoteData>(), every.DataFull);
        Assert.Same(ctx.Ecs, every.Ecs);
        Assert.Same(ctx.Ecs.GetCompGetter<PosComp>(), every.CompGet);
        Assert.Same(ctx.Ecs.GetCompFull<PosComp>(), every.CompFull);
        // The filter is checked by type only, while the fields above it must hold the very object
        // that the context hands out.
        Assert.IsType<PlixFilter<PosComp>.Exc<FrozenTagComp>>(every.Filter);
        // A field whose type no source serves must keep the value its initialiser gave it.
        Assert.Equal(5, every.Untouched);
        Assert.Same(every.SignalWrite, same!.SignalWrite);
        Assert.Same(every.Service, same.Service);
        // Two systems take the service, yet it is initialised once.
        Assert.Equal(["Counter.InitImpl"], _scene.Take());
    }

    [Fact]
    public void Services_taken_only_lazily_are_initialised_at_the_end_of_init()
    {
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => new UsesTakesLazy())])));

        ctx.Init(_scene, _scene);

        // The service that is only reached lazily comes last, after the one that refers to it, and
        // no system had to ask for it.
        Assert.Equal(["TakesLazy.InitImpl", "LazyOnly.InitImpl"], _scene.Take());
    }

    [Fact]
    public void Service_cycle_met_through_a_system_field_arrives_unwrapped()
    {
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => new UsesMutual())])));

        // Throws accepts only the exact type, so a reflection wrapper around the service error
        // would fail here.
        var ex = Assert.Throws<Exception>(() => ctx.Init(_scene, _scene));

        Assert.Equal(
            "services Ecs.Tests.Core.Context.MutualA is already initing, perhaps, there is some cycling dependencies in init",
            ex.Message);
    }

    [Fact]
    public void Records_added_before_the_first_run_are_gone_when_group_zero_inits()
    {
        // Declared ahead of the context because the OnInit callback captures both variables; it
        // runs during the first Run, when they have been assigned.
        PlixContextBase? ctx = null;
        PlixEnt ent = default;
        (bool PingEmpty, bool EntAlive)? seenAtInit = null;
        ctx = new TestCtx(Groups((0, [new TestFeature(() => new LogSys<Tags.A>(_scene)
        {
            OnInit = () => seenAtInit = (ctx!.Pools.GetSignalRead<PingEv>().IsEmpty, ctx.Ecs.IsEntAlive(ent)),
        })])));
        ctx.Init(_scene, _scene);
        ctx.Pools.GetSignalWrite<PingEv>().Add();
        ent = ctx.Ecs.CreateEnt();
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);

        ctx.Run();

        // Even the first switch, with no group active before it, clears signals and entities
        // before the systems are initialised.
        Assert.Equal((true, false), seenAtInit);
    }

    [Fact]
    public void Switch_clears_pools_and_world_but_keeps_services()
    {
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => new EveryKind())]), (1, [])));
        ctx.Init(_scene, _scene);
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        ctx.Run();
        ctx.Services.Get<Counter>().Value = 42;
        // The view is taken before the switch and read after it, so it must show the pool as
        // emptied rather than a stale copy.
        var notes = ctx.Pools.GetDataFull<NoteData>();
        notes.Add(out _).Value = 1;
        var ent = ctx.Ecs.CreateEnt();

        ctx.RequestFeaturesGroupSwitchOnNextRun(1);
        ctx.Run();

        Assert.Equal(42, ctx.Services.Get<Counter>().Value);
        Assert.Equal(0, notes.Count);
        Assert.False(ctx.Ecs.IsEntAlive(ent));
    }

    [Fact]
    public void Run_catches_nothing_and_a_failed_frame_keeps_its_signals_for_the_next()
    {
        PingReader? reader = null;
        // Cleared before the throw, so only the first frame fails and the second passes through
        // the same system.
        var failOnce = true;
        var ctx = new TestCtx(Groups((0, [new TestFeature(
            () => new PingWriter(),
            () => new LogSys<Tags.A>(_scene) { OnRun = () => { if (failOnce) { failOnce = false; throw new InvalidOperationException("frame failed"); } } },
            () => reader = new PingReader())])));
        ctx.Init(_scene, _scene);
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);

        Assert.Equal("frame failed", Assert.Throws<InvalidOperationException>(ctx.Run).Message);
        // The exception left Run before the reader's turn, so it has recorded nothing yet.
        Assert.Empty(reader!.Seen);

        // The frame-end step was skipped: the failed frame's ping is read again beside the new one.
        ctx.Run();
        Assert.Equal([2], reader.Seen);
    }

    [Fact]
    public void With_no_group_active_each_run_still_ends_the_frame_of_every_pool()
    {
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => new LogSys<Tags.A>(_scene))])));
        ctx.Init(_scene, _scene);
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        ctx.Run();
        // Null is a valid request and means no active group, unlike an unknown id, which fails.
        ctx.RequestFeaturesGroupSwitchOnNextRun(null);
        ctx.Run();
        // Drops the entries logged up to here, so the last assertion covers only the idle frame.
        _scene.Take();
        var ping = ctx.Pools.GetSignalRead<PingEv>();

        ctx.Pools.GetSignalWrite<PingEv>().Add();
        ctx.Run();

        Assert.Null(ctx.ActiveFeaturesGroupId);
        Assert.True(ping.IsEmpty);
        Assert.Empty(_scene.Take());
    }

    [Fact]
    public void Calls_before_init_fail_clearly()
    {
        var ctx = new TestCtx(Groups());

        Assert.Equal("the context is not inited", Assert.Throws<InvalidOperationException>(ctx.Run).Message);
        // These two calls are checked by exception type only; the message is compared just for
        // Run.
        Assert.Throws<InvalidOperationException>(() => ctx.RequestFeaturesGroupSwitchOnNextRun(0));
        Assert.Throws<InvalidOperationException>(() => ctx.Services);
    }

    private static OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> Groups(params (int Id, PlixFeatureBase[] Features)[] groups)
    {
        // Keeps the groups in the order given, which matters to tests that speak of an earlier
        // group. A repeated id throws in Add, and no arguments give an empty map.
        var map = new OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>>();
        foreach (var (id, features) in groups)
        {
            map.Add(id, features);
        }

        return map;
    }
}
