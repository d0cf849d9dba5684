using Ecs.Tests.Fixtures;
using Plix.Pools;
namespace Ecs.Tests.Pools;

public class PlixPoolsContextTests
{
    private readonly PlixPoolsContext _pools = new();

    [Fact]
    public void WriterThenReader_ShareOnePool()
    {
        IPlixSignalWrite<TestRecords.HitEv> write = _pools.GetSignalWrite<TestRecords.HitEv>();
        IPlixSignalRead<TestRecords.HitEv> read = _pools.GetSignalRead<TestRecords.HitEv>();
        write.Add().Value = 3;
        Assert.Equal(3, read.GetAny().Value);
        Assert.Same(read, write);
        Assert.Equal(1, _pools.PoolsCount);
    }

    [Fact]
    public void RepeatedGetter_ReturnsTheSamePool()
    {
        Assert.Same(_pools.GetNfSignalRead<TestRecords.ShowCmd>(), _pools.GetNfSignalWrite<TestRecords.ShowCmd>());
        Assert.Same(_pools.GetDataGetter<TestRecords.Note>(), _pools.GetDataFull<TestRecords.Note>());
        _pools.Get(out IPlixSignalRead<TestRecords.HitEv> read);
        _pools.Get(out IPlixSignalWrite<TestRecords.HitEv> write);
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

    [Fact]
    public void OtherKindsView_FailsAndLeavesThePool()
    {
        IPlixSignalWrite<TestRecords.TwoKinds> write = _pools.GetSignalWrite<TestRecords.TwoKinds>();
        write.Add().Value = 1;
        var error = Assert.Throws<InvalidCastException>(() => _pools.GetNfSignalRead<TestRecords.TwoKinds>());
        Assert.Equal("PlixSignalPool<TwoKinds> cannot be used as IPlixNfSignalRead<TwoKinds>", error.Message);
        Assert.Equal(1, _pools.GetSignalRead<TestRecords.TwoKinds>().Count);
        Assert.Equal(1, _pools.PoolsCount);
    }

    [Fact]
    public void NextFrameKindFixedFirst_RefusesTheSameFrameViews()
    {
        _pools.GetNfSignalWrite<TestRecords.TwoKinds>().AddNf().Value = 1;
        var error = Assert.Throws<InvalidCastException>(() => _pools.GetSignalWrite<TestRecords.TwoKinds>());
        Assert.Equal("PlixNfSignalPool<TwoKinds> cannot be used as IPlixSignalWrite<TwoKinds>", error.Message);
        Assert.Throws<InvalidCastException>(() => _pools.GetSignalRead<TestRecords.TwoKinds>());
        _pools.OnNextFrame();
        Assert.Equal(1, _pools.GetNfSignalRead<TestRecords.TwoKinds>().GetAny().Value);
        Assert.Equal(1, _pools.PoolsCount);
    }

    [Fact]
    public void PoolMadeLate_TakesPartInThatFramesStep_ClearKeepsEveryPool()
    {
        _pools.GetSignalWrite<TestRecords.HitEv>().Add();
        _pools.OnNextFrame();
        IPlixSignalWrite<TestRecords.OtherEv> late = _pools.GetSignalWrite<TestRecords.OtherEv>();
        late.Add();
        _pools.OnNextFrame();
        Assert.True(_pools.GetSignalRead<TestRecords.OtherEv>().IsEmpty);

        _pools.Clear();
        Assert.Equal(2, _pools.PoolsCount);
        late.Add().Value = 5;
        Assert.Equal(5, _pools.GetSignalRead<TestRecords.OtherEv>().GetAny().Value);
        Assert.Equal(2, _pools.PoolsCount);
    }

    [Fact]
    public void FrameEnd_AppliesEachKindsStep()
    {
        var sf = _pools.GetSignalWrite<TestRecords.HitEv>();
        var nf = _pools.GetNfSignalWrite<TestRecords.ShowCmd>();
        var data = _pools.GetDataFull<TestRecords.Note>();
        sf.Add();
        nf.AddNf();
        data.Add();

        _pools.OnNextFrame();
        Assert.True(_pools.GetSignalRead<TestRecords.HitEv>().IsEmpty);
        Assert.Equal(1, _pools.GetNfSignalRead<TestRecords.ShowCmd>().Count);
        Assert.Equal(1, data.Count);

        _pools.OnNextFrame();
        Assert.True(_pools.GetNfSignalRead<TestRecords.ShowCmd>().IsEmpty);
        Assert.Equal(1, data.Count);

        _pools.Clear();
        Assert.True(data.IsEmpty);
        Assert.Equal(3, _pools.PoolsCount);
    }
}
