/*
 * Checks how the context hands out pools and moves them from frame to frame. The first request for
 * a record type creates its pool, and later requests return the same object through whichever view
 * is asked for, provided the pool's kind supports it. OnNextFrame steps the pools queued by writes
 * since their last step, and Clear empties the pools but keeps them. Tests read PoolsCount and
 * FrameEndQueueCount to see that neither pools nor queue entries are doubled or lost.
 */
using Fixtures;
using Plix.Pools;

namespace Ecs.Tests.Pools;

public class PlixPoolsContextTests
{
    private readonly PlixPoolsContext _pools = new();

    [Fact]
    public void WriterThenReader_ShareOnePool()
    {
        IPlixSignalWrite<EcsRecords.HitEv> write = _pools.GetSignalWrite<EcsRecords.HitEv>();
        IPlixSignalRead<EcsRecords.HitEv> read = _pools.GetSignalRead<EcsRecords.HitEv>();
        write.Add().Value = 3;
        Assert.Equal(3, read.GetAny().Value);
        Assert.Same(read, write);
        Assert.Equal(1, _pools.PoolsCount);
    }

    [Fact]
    public void RepeatedGetter_ReturnsTheSamePool()
    {
        Assert.Same(_pools.GetNfSignalRead<EcsRecords.ShowCmd>(), _pools.GetNfSignalWrite<EcsRecords.ShowCmd>());
        Assert.Same(_pools.GetDataGetter<EcsRecords.Note>(), _pools.GetDataFull<EcsRecords.Note>());
        // Get chooses the view from the type of the out variable. The three record types used in
        // this test make three pools, although six views are requested.
        _pools.Get(out IPlixSignalRead<EcsRecords.HitEv> read);
        _pools.Get(out IPlixSignalWrite<EcsRecords.HitEv> write);
        Assert.Same(read, write);
        Assert.Equal(3, _pools.PoolsCount);
    }

    [Fact]
    public void StepsWithoutPools_DoNothing()
    {
        _pools.OnNextFrame();
        _pools.Clear();
        Assert.Equal(0, _pools.PoolsCount);
    }

    /// <summary>
    /// TwoKinds carries both signal markers, so the first request alone fixes its pool as a
    /// same-frame one. Asking for the other kind must fail without replacing that pool, losing its
    /// record or adding a second pool.
    /// </summary>
    [Fact]
    public void OtherKindsView_FailsAndLeavesThePool()
    {
        IPlixSignalWrite<EcsRecords.TwoKinds> write = _pools.GetSignalWrite<EcsRecords.TwoKinds>();
        write.Add().Value = 1;
        var error = Assert.Throws<InvalidCastException>(() => _pools.GetNfSignalRead<EcsRecords.TwoKinds>());
        Assert.Equal("PlixSignalPool<TwoKinds> cannot be used as IPlixNfSignalRead<TwoKinds>", error.Message);
        Assert.Equal(1, _pools.GetSignalRead<EcsRecords.TwoKinds>().Count);
        Assert.Equal(1, _pools.PoolsCount);
    }

    /// <summary>
    /// The same conflict from the other side: the pool starts as a next-frame one, and after both
    /// refusals its record still becomes readable at the next step.
    /// </summary>
    [Fact]
    public void NextFrameKindFixedFirst_RefusesTheSameFrameViews()
    {
        _pools.GetNfSignalWrite<EcsRecords.TwoKinds>().AddNf().Value = 1;
        var error = Assert.Throws<InvalidCastException>(() => _pools.GetSignalWrite<EcsRecords.TwoKinds>());
        Assert.Equal("PlixNfSignalPool<TwoKinds> cannot be used as IPlixSignalWrite<TwoKinds>", error.Message);
        Assert.Throws<InvalidCastException>(() => _pools.GetSignalRead<EcsRecords.TwoKinds>());
        _pools.OnNextFrame();
        Assert.Equal(1, _pools.GetNfSignalRead<EcsRecords.TwoKinds>().GetAny().Value);
        Assert.Equal(1, _pools.PoolsCount);
    }

    [Fact]
    public void PoolMadeLate_TakesPartInThatFramesStep_ClearKeepsEveryPool()
    {
        _pools.GetSignalWrite<EcsRecords.HitEv>().Add();
        _pools.OnNextFrame();
        // This pool is made after a step has already run and must still take part in the next one.
        IPlixSignalWrite<EcsRecords.OtherEv> late = _pools.GetSignalWrite<EcsRecords.OtherEv>();
        late.Add();
        _pools.OnNextFrame();
        Assert.True(_pools.GetSignalRead<EcsRecords.OtherEv>().IsEmpty);

        _pools.Clear();
        Assert.Equal(2, _pools.PoolsCount);
        // The view was obtained before Clear and still writes to the pool that the getters return.
        // Callers can therefore keep their views across a Clear.
        late.Add().Value = 5;
        Assert.Equal(5, _pools.GetSignalRead<EcsRecords.OtherEv>().GetAny().Value);
        Assert.Equal(2, _pools.PoolsCount);
    }

    /// <summary>
    /// One record of each kind goes through the same steps. The first step drops the same-frame
    /// signal and makes the next-frame one readable, the second drops that too, and the data record
    /// stays until Clear.
    /// </summary>
    [Fact]
    public void FrameEnd_AppliesEachKindsStep()
    {
        var sf = _pools.GetSignalWrite<EcsRecords.HitEv>();
        var nf = _pools.GetNfSignalWrite<EcsRecords.ShowCmd>();
        var data = _pools.GetDataFull<EcsRecords.Note>();
        sf.Add();
        nf.AddNf();
        data.Add();

        _pools.OnNextFrame();
        Assert.True(_pools.GetSignalRead<EcsRecords.HitEv>().IsEmpty);
        Assert.Equal(1, _pools.GetNfSignalRead<EcsRecords.ShowCmd>().Count);
        Assert.Equal(1, data.Count);

        _pools.OnNextFrame();
        Assert.True(_pools.GetNfSignalRead<EcsRecords.ShowCmd>().IsEmpty);
        Assert.Equal(1, data.Count);

        _pools.Clear();
        Assert.True(data.IsEmpty);
        Assert.Equal(3, _pools.PoolsCount);
    }

    [Fact]
    public void FrameEnd_StepsOnlyThePoolsWrittenSinceTheirLastStep()
    {
        var sf = _pools.GetSignalWrite<EcsRecords.HitEv>();
        var nf = _pools.GetNfSignalWrite<EcsRecords.ShowCmd>();
        var data = _pools.GetDataFull<EcsRecords.Note>();
        // This pool is requested but not written to, and the data record below isn't bound to a
        // frame. Neither enters the queue, so the count stays 0.
        _pools.GetSignalWrite<EcsRecords.OtherEv>();
        data.Add();
        Assert.Equal(0, _pools.FrameEndQueueCount);

        sf.Add();
        sf.Add();
        nf.AddNf();
        // Two additions to one pool queue it once, so the queue holds the HitEv pool and the
        // ShowCmd pool.
        Assert.Equal(2, _pools.FrameEndQueueCount);

        // The next-frame record stays queued through the frame it is read in, then the pool leaves the queue.
        _pools.OnNextFrame();
        Assert.Equal(1, _pools.FrameEndQueueCount);
        Assert.Equal(1, _pools.GetNfSignalRead<EcsRecords.ShowCmd>().Count);
        _pools.OnNextFrame();
        Assert.Equal(0, _pools.FrameEndQueueCount);
        Assert.True(_pools.GetNfSignalRead<EcsRecords.ShowCmd>().IsEmpty);
        Assert.Equal(1, data.Count);

        // Written again after a clear: queued once more and dropped at the frame's end.
        sf.Add();
        _pools.Clear();
        // The pool was already queued before Clear. This write must still get the pool stepped, or
        // its record would live on into the next frame.
        sf.Add().Value = 4;
        _pools.OnNextFrame();
        Assert.True(_pools.GetSignalRead<EcsRecords.HitEv>().IsEmpty);
        Assert.Equal(0, _pools.FrameEndQueueCount);
    }

    [Fact]
    public void SignalAddedDuringAPass_IsDroppedAtTheFrameEnd()
    {
        var write = _pools.GetSignalWrite<EcsRecords.HitEv>();
        var read = _pools.GetSignalRead<EcsRecords.HitEv>();
        _pools.OnNextFrame();
        write.Add().Value = 1;
        foreach (ref var rec in read)
        {
            // The record is added while the pass is open and becomes alive only when it closes, so
            // the body runs once and Count is 2 afterwards. The step must drop this record along
            // with the one added before the pass.
            write.Add().Value = rec.Value + 1;
        }

        Assert.Equal(2, read.Count);
        _pools.OnNextFrame();
        Assert.True(read.IsEmpty);
        // The pool has to accept and show new records after the step that emptied it.
        write.Add().Value = 3;
        Assert.Equal(3, read.GetAny().Value);
    }
}
