/*
 * Checks that a typical frame of entity and pool work allocates no managed memory once the pools
 * have grown. The constructor fetches all views and filters once and creates 64 entities with
 * component A; Frame then runs one mixed workload against them. The test warms up with Frame and
 * measures further calls of it, so Frame has to leave the entity and component counts as it found
 * them.
 */
using Fixtures;
using Plix.Entities;
using Plix.Pools;

namespace Ecs.Tests;

public class SteadyStateAllocationTests
{
    private readonly PlixEcs _ecs = new();
    private readonly PlixPoolsContext _pools = new();
    private readonly IPlixCompFull<EcsRecords.A> _a;
    private readonly IPlixCompFull<EcsRecords.B> _b;
    private readonly PlixFilter<EcsRecords.A> _withA;
    private readonly PlixFilter<EcsRecords.A>.Exc<EcsRecords.B> _withAWithoutB;
    private readonly IPlixSignalWrite<EcsRecords.HitEv> _hitWrite;
    private readonly IPlixSignalRead<EcsRecords.HitEv> _hitRead;
    private readonly IPlixNfSignalWrite<EcsRecords.ShowCmd> _showWrite;
    private readonly IPlixNfSignalRead<EcsRecords.ShowCmd> _showRead;
    private readonly IPlixDataFull<EcsRecords.Note> _notes;
    private readonly PlixEnt[] _ents = new PlixEnt[64];

    public SteadyStateAllocationTests()
    {
        _a = _ecs.GetCompFull<EcsRecords.A>();
        _b = _ecs.GetCompFull<EcsRecords.B>();
        _withA = _ecs.GetFilter<PlixFilter<EcsRecords.A>>();
        _withAWithoutB = _ecs.GetFilter<PlixFilter<EcsRecords.A>.Exc<EcsRecords.B>>();
        _hitWrite = _pools.GetSignalWrite<EcsRecords.HitEv>();
        _hitRead = _pools.GetSignalRead<EcsRecords.HitEv>();
        _showWrite = _pools.GetNfSignalWrite<EcsRecords.ShowCmd>();
        _showRead = _pools.GetNfSignalRead<EcsRecords.ShowCmd>();
        _notes = _pools.GetDataFull<EcsRecords.Note>();
        for (int i = 0; i < _ents.Length; i++)
        {
            _ents[i] = _ecs.CreateEnt();
            _a.Add(_ents[i]).X = i;
        }
    }

    [Fact]
    public void AFrameOnGrownPools_AllocatesNothing()
    {
        // Warm-up frames let pools grow and one-time setup happen before the counter is read;
        // without them that first cost would count against the result.
        for (int i = 0; i < 20; i++)
        {
            Frame();
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            Frame();
        }
        // The counter covers the current thread only, so the measured work has to stay on the
        // test's thread.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(0, allocated);
    }

    private void Frame()
    {
        for (int i = 0; i < 32; i++)
        {
            _hitWrite.Add().Value = i;
        }
        _showWrite.AddNf().Value = 1;
        int sum = 0;
        foreach (ref EcsRecords.HitEv hit in _hitRead)
        {
            sum += hit.Value;
            // Adds and removes in the middle of the pass. Of the values 0 to 31, the eight
            // multiples of 4 match, giving eight removals and eight additions. The added -1 would
            // not match, as -1 % 4 is -1.
            if (hit.Value % 4 == 0)
            {
                _hitRead.Remove();
                _hitWrite.Add().Value = -1;
            }
        }
        foreach (ref EcsRecords.ShowCmd show in _showRead)
        {
            sum += show.Value;
        }
        foreach (PlixEnt e in _withA)
        {
            _a.Get(e).X += sum & 1;
            if (!_b.Has(e))
            {
                _b.Add(e);
            }
        }
        foreach (PlixEnt e in _withAWithoutB)
        {
            sum += _a.Get(e).X;
        }
        // Takes B away again so that the next frame repeats the same structural changes instead of
        // finding B already present.
        foreach (PlixEnt e in _withA)
        {
            _b.TryRemove(e);
        }
        // Created and destroyed within the frame, so the entity count returns to 64 and the pools
        // need not grow frame by frame.
        PlixEnt extra = _ecs.CreateEnt();
        _a.Add(extra);
        _ecs.DestroyEnt(extra);
        _notes.Add(out PlixDataPtr note).Value = sum;
        _notes.Remove(note);
        // A static lambda captures nothing, so its delegate is created once and reused; a
        // capturing one would allocate in every frame.
        _hitRead.Sort(static (x, y) => x.Value.CompareTo(y.Value));
        _pools.OnNextFrame();
    }
}
