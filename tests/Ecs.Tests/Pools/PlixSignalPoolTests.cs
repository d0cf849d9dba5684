/*
 * Exercises a signal pool through its read and write views, both taken from one pools context so
 * that a record added through one shows up in the other. Records are added with Add, which hands
 * back a reference to fill in, and are dropped by OnNextFrame or Clear. xUnit builds a new
 * instance per test, so no records carry over.
 */
using Fixtures;
using Plix.Pools;

namespace Ecs.Tests.Pools;

public class PlixSignalPoolTests
{
    private readonly PlixPoolsContext _pools = new();
    private readonly IPlixSignalRead<EcsRecords.HitEv> _read;
    private readonly IPlixSignalWrite<EcsRecords.HitEv> _write;

    public PlixSignalPoolTests()
    {
        _read = _pools.GetSignalRead<EcsRecords.HitEv>();
        _write = _pools.GetSignalWrite<EcsRecords.HitEv>();
    }

    [Fact]
    public void Record_LivesUntilTheFrameEnd()
    {
        _write.Add().Value = 4;
        Assert.Equal(4, _read.GetAny().Value);
        _pools.OnNextFrame();
        Assert.True(_read.IsEmpty);
    }

    [Fact]
    public void AfterTheFrameEnd_FirstAddTakesSlotZeroZeroed()
    {
        _write.Add().Value = 1;
        _write.Add().Value = 2;
        _pools.OnNextFrame();
        // The earlier records held 1 and 2, so reading 0 here shows that a reused slot is wiped
        // before it is handed out.
        ref EcsRecords.HitEv rec = ref _write.Add();
        Assert.Equal(0, rec.Value);
        Assert.Equal(1, _read.Count);
    }

    [Fact]
    public void RecordAddedDuringAPass_IsVisibleAfterItAndStillDroppedAtFrameEnd()
    {
        _write.Add().Value = 1;
        foreach (ref EcsRecords.HitEv rec in _read)
        {
            // The pass must not visit records added while it runs: this body adds one per visit,
            // so it would otherwise never end. One visit gives a count of 2.
            _write.Add().Value = 2;
        }
        Assert.Equal(2, _read.Count);
        _pools.OnNextFrame();
        Assert.True(_read.IsEmpty);
    }

    [Fact]
    public void Clear_DropsEveryRecord_ViewsStayValid()
    {
        _write.Add();
        _pools.Clear();
        Assert.True(_read.IsEmpty);
        _write.Add().Value = 3;
        Assert.Equal(3, _read.GetAny().Value);
    }
}
