/*
 * Checks the timing of next-frame signals: a record written with AddNf is hidden until
 * OnNextFrame, readable for one frame, and dropped by the following step. The constructor takes a
 * read view and a write view of one pool from a context created for each test. Tests write through
 * one, step the context, and look through the other. Readable records and those waiting for the
 * next step are held apart, so writing during a pass leaves that pass unchanged.
 */
using Fixtures;
using Plix.Pools;

namespace Ecs.Tests.Pools;

public class PlixNfSignalPoolTests
{
    private readonly PlixPoolsContext _pools = new();
    private readonly IPlixNfSignalRead<EcsRecords.ShowCmd> _read;
    private readonly IPlixNfSignalWrite<EcsRecords.ShowCmd> _write;

    public PlixNfSignalPoolTests()
    {
        _read = _pools.GetNfSignalRead<EcsRecords.ShowCmd>();
        _write = _pools.GetNfSignalWrite<EcsRecords.ShowCmd>();
    }

    [Fact]
    public void Record_IsReadDuringExactlyTheNextFrame()
    {
        _write.AddNf().Value = 1;
        Assert.True(_read.IsEmpty);
        _pools.OnNextFrame();
        Assert.Equal(1, _read.GetAny().Value);
        _pools.OnNextFrame();
        Assert.True(_read.IsEmpty);
        Assert.Equal("Signal is empty!", Assert.Throws<Exception>(() => _read.GetAny()).Message);
    }

    [Fact]
    public void RecordsOfOneFrame_KeepTheirWritingOrder()
    {
        _write.AddNf().Value = 1;
        _write.AddNf().Value = 2;
        _write.AddNf().Value = 3;
        _pools.OnNextFrame();
        Assert.Equal([1, 2, 3], Values());
    }

    /// <summary>
    /// Record 2 is written while record 1 is readable. It stays hidden for that frame, and the next
    /// step drops 1 and shows 2, so the two are never read together.
    /// </summary>
    [Fact]
    public void NewRecordsReplaceTheReadableOnes()
    {
        _write.AddNf().Value = 1;
        _pools.OnNextFrame();
        _write.AddNf().Value = 2;
        Assert.Equal([1], Values());
        _pools.OnNextFrame();
        Assert.Equal([2], Values());
    }

    [Fact]
    public void TwoEmptySteps_LeaveThePoolEmpty()
    {
        _pools.OnNextFrame();
        _pools.OnNextFrame();
        Assert.True(_read.IsEmpty);
    }

    [Fact]
    public void WriteDuringAPass_IsNotVisitedAndReadableNextFrame()
    {
        _write.AddNf().Value = 1;
        _pools.OnNextFrame();
        var visited = new List<int>();
        foreach (ref EcsRecords.ShowCmd rec in _read)
        {
            visited.Add(rec.Value);
            // The new record waits for the next step, so it changes neither Count nor the running
            // pass, and the body runs once.
            _write.AddNf().Value = 2;
            Assert.Equal(1, _read.Count);
        }
        Assert.Equal([1], visited);
        _pools.OnNextFrame();
        Assert.Equal([2], Values());
    }

    [Fact]
    public void ReusedSlot_ReadsZeroWhereTheWriterSetNothing()
    {
        _write.AddNf().Value = 7;
        _pools.OnNextFrame();
        // Nothing is assigned to this record, so it must read 0 and not the 7 written a frame
        // earlier.
        _write.AddNf();
        _pools.OnNextFrame();
        Assert.Equal([0], Values());
    }

    [Fact]
    public void RemovedReadableRecord_IsReleasedOnce()
    {
        _write.AddNf().Value = 1;
        _write.AddNf().Value = 2;
        _pools.OnNextFrame();
        foreach (ref EcsRecords.ShowCmd rec in _read)
        {
            if (rec.Value == 1)
            {
                // Record 1 goes when this pass closes and record 2 at the next step, which must
                // not release the slot of record 1 again.
                _read.Remove();
            }
        }
        Assert.Equal([2], Values());
        _write.AddNf().Value = 3;
        _write.AddNf().Value = 4;
        _write.AddNf().Value = 5;
        _pools.OnNextFrame();
        // A slot released twice would be handed to two of these records.
        Assert.Equal([3, 4, 5], Values());
    }

    [Fact]
    public void RemoveAll_AlsoDropsRecordsQueuedForTheNextFrame()
    {
        _write.AddNf().Value = 1;
        // RemoveAll is called on the read view yet also drops the record still waiting for its
        // step. Without that, the record would turn up a frame after the pool was emptied. Clear,
        // below, must do the same.
        _read.RemoveAll();
        _pools.OnNextFrame();
        Assert.True(_read.IsEmpty);
        _write.AddNf().Value = 2;
        _pools.Clear();
        _pools.OnNextFrame();
        Assert.True(_read.IsEmpty);
    }

    /// <summary>
    /// Collects the values in visiting order by running a pass of its own, so it sees only records
    /// readable in the current frame.
    /// </summary>
    private List<int> Values()
    {
        var list = new List<int>();
        foreach (ref EcsRecords.ShowCmd rec in _read)
        {
            list.Add(rec.Value);
        }
        return list;
    }
}
