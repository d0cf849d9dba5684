/*
 * Drives a whole context frame by frame and checks what pairs of cooperating systems leave behind.
 * Spawner creates entities and signals them while Mover reads the signals and advances a filtered
 * set; Pulser and Toggler repeat a steady load so that allocation can be measured. The systems of
 * a pair never call each other and meet only through pools and filters. The tests must call Init,
 * then request a group, then Run, since the request takes effect only inside the next Run.
 */
using Plix.Core.Context;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using static Ecs.Tests.Core.Context.CtxRecords;

namespace Ecs.Tests.Core.Context;

/// <summary>A small context of two systems that meet through a signal and a component filter.</summary>
public class EndToEndTests
{
    private readonly SceneData _scene = new();

    [Fact]
    public void Spawner_and_mover_exchange_a_signal_and_share_a_filter()
    {
        // The makers run inside Init, so these locals stay null until then and are read only after
        // it.
        Mover? mover = null;
        Spawner? spawner = null;
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => mover = new Mover(), () => spawner = new Spawner())]), (1, [])));
        ctx.Init(_scene, _scene);
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);

        for (var frame = 0; frame < 4; frame++)
        {
            ctx.Run();
        }

        // The spawner was listed second but writes what the mover reads, so it runs first.
        Assert.Equal([1, 1, 1, 1], mover!.SpawnedSeen);
        var pos = ctx.Ecs.GetCompGetter<PosComp>();
        var frozen = ctx.Ecs.GetCompGetter<FrozenTagComp>();
        // Each entity gains 1 per frame from the frame it is made in. After four frames the first
        // would be at 4 but froze at 3, the second has just reached 3, and the last two stand at 2
        // and 1.
        Assert.Equal([3, 3, 2, 1], spawner!.Spawned.Select(e => pos.Get(e).X));
        Assert.Equal([true, true, false, false], spawner.Spawned.Select(e => frozen.Has(e)));
        Assert.Equal(2, Count(ctx.Ecs.GetFilter<PlixFilter<PosComp>.Exc<FrozenTagComp>>()));

        ctx.RequestFeaturesGroupSwitchOnNextRun(1);
        ctx.Run();

        // Group 1 has no systems, so the switch alone must have destroyed the entities.
        Assert.All(spawner.Spawned, e => Assert.False(ctx.Ecs.IsEntAlive(e)));
        Assert.Equal(0, Count(ctx.Ecs.GetFilter<PlixFilter<PosComp>>()));
    }

    [Fact]
    public void A_frame_on_grown_pools_allocates_nothing()
    {
        var ctx = new TestCtx(Groups((0, [new TestFeature(() => new Toggler(), () => new Pulser())])));
        ctx.Init(_scene, _scene);
        ctx.RequestFeaturesGroupSwitchOnNextRun(0);
        // Warm-up: pools and filters reach their full size here, so later growth cannot be counted
        // as a per-frame cost.
        for (var i = 0; i < 20; i++)
        {
            ctx.Run();
        }

        // The counter covers the current thread only, so tests running in parallel on other
        // threads do not disturb it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            ctx.Run();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static int Count(PlixFilter filter)
    {
        var count = 0;
        foreach (var _ in filter)
        {
            count++;
        }

        return count;
    }

    private static OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>> Groups(params (int Id, PlixFeatureBase[] Features)[] groups)
    {
        var map = new OrderedDictionary<int, IReadOnlyList<PlixFeatureBase>>();
        foreach (var (id, features) in groups)
        {
            map.Add(id, features);
        }

        return map;
    }

    /// <summary>Makes one entity per frame and announces it.</summary>
    private sealed class Spawner : IPlixRunSystem
    {
        private readonly PlixEcs _ecs = null!;
        private readonly IPlixCompFull<PosComp> _pos = null!;
        private readonly IPlixSignalWrite<SpawnedEv> _spawned = null!;

        public List<PlixEnt> Spawned { get; } = [];

        public void Run()
        {
            // The component is added before the signal is read, which is what lets Mover assert
            // that it is present.
            var ent = _ecs.CreateEnt();
            _pos.Add(ent);
            _spawned.Add().Ent = ent;
            Spawned.Add(ent);
        }
    }

    /// <summary>Moves every entity that is not frozen, and freezes it at 3, inside the filter loop.</summary>
    private sealed class Mover : IPlixRunSystem
    {
        private readonly IPlixSignalRead<SpawnedEv> _spawned = null!;
        private readonly PlixFilter<PosComp>.Exc<FrozenTagComp> _moving = null!;
        private readonly IPlixCompGet<PosComp> _pos = null!;
        private readonly IPlixCompFull<FrozenTagComp> _frozen = null!;

        public List<int> SpawnedSeen { get; } = [];

        public void Run()
        {
            var seen = 0;
            foreach (ref var ev in _spawned)
            {
                Assert.True(_pos.Has(ev.Ent));
                seen++;
            }

            SpawnedSeen.Add(seen);
            foreach (var ent in _moving)
            {
                // Get returns a reference, so the increment changes the stored component. An
                // entity at 2 becomes 3 and is tagged, which takes it out of the very filter being
                // iterated.
                if (++_pos.Get(ent).X >= 3)
                {
                    _frozen.Add(ent);
                }
            }
        }
    }

    /// <summary>Makes a fixed set of entities once, then sends pings every frame.</summary>
    private sealed class Pulser : IPlixInitSystem, IPlixRunSystem
    {
        private readonly PlixEcs _ecs = null!;
        private readonly IPlixCompFull<PosComp> _pos = null!;
        private readonly IPlixSignalWrite<PingEv> _ping = null!;

        public void Init(IPlixSystemsInitData initData)
        {
            for (var i = 0; i < 32; i++)
            {
                _pos.Add(_ecs.CreateEnt());
            }
        }

        public void Run()
        {
            // Sixteen pings over 32 entities make 512 toggles a frame. The count is even, so every
            // tag ends the frame as it began and the load stays the same from frame to frame.
            for (var i = 0; i < 16; i++)
            {
                _ping.Add().Value = i;
            }
        }
    }

    /// <summary>On every ping, toggles a tag on the entities of a filter while iterating it.</summary>
    private sealed class Toggler : IPlixRunSystem
    {
        private readonly IPlixSignalRead<PingEv> _ping = null!;
        private readonly PlixFilter<PosComp> _all = null!;
        private readonly IPlixCompFull<FrozenTagComp> _frozen = null!;
        private readonly IPlixCompGet<PosComp> _pos = null!;

        public void Run()
        {
            foreach (ref var ping in _ping)
            {
                foreach (var ent in _all)
                {
                    _pos.Get(ent).X += ping.Value;
                    // TryRemove reports whether the tag was there, so one call both tests and
                    // clears it, and only an untagged entity gets a new one.
                    if (!_frozen.TryRemove(ent))
                    {
                        _frozen.Add(ent);
                    }
                }
            }
        }
    }
}
