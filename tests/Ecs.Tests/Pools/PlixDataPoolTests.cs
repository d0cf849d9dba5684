/*
 * Checks how handles into a data pool behave: when a PlixDataPtr reads its record, when it stops
 * being valid, and that it stays invalid once its slot is used again. The constructor takes the
 * Note pool from a context of its own, and xUnit builds a new instance for each test, so slot
 * numbers and generations start afresh every time. Many tests change the pool inside a foreach,
 * where removals and plain additions are recorded and applied only when the outermost pass closes.
 * Expected results therefore differ between the loop body and the lines after it.
 */
using Fixtures;
using Plix;
using Plix.Pools;

namespace Ecs.Tests.Pools;

public class PlixDataPoolTests
{
    private readonly PlixPoolsContext _pools = new();
    private readonly IPlixDataFull<EcsRecords.Note> _data;

    public PlixDataPoolTests() => _data = _pools.GetDataFull<EcsRecords.Note>();

    [Fact]
    public void Handle_ReadsItsRecordUntilRemoved()
    {
        _data.Add(out PlixDataPtr ptr).Value = 5;
        Assert.True(_data.IsPtrValid(ptr));
        Assert.Equal(5, _data.Get(ptr).Value);
        _data.Remove(ptr);
        Assert.False(_data.IsPtrValid(ptr));
        Assert.Equal("ptr is invalid", Assert.Throws<PlixPoolMisuseException>(() => _data.Get(ptr)).Message);
        // Removing through a dead handle does nothing, whereas Get with the same handle throws.
        _data.Remove(ptr);
        Assert.True(_data.IsEmpty);
    }

    /// <summary>
    /// A slot is reused with its generation raised by one. The old handle names the same EntryPtr
    /// but carries the earlier Gen, and that mismatch is what rejects it.
    /// </summary>
    [Fact]
    public void ReusedSlot_GetsANewGeneration()
    {
        _data.Add(out PlixDataPtr old);
        _data.Remove(old);
        _data.Add(out PlixDataPtr fresh);
        Assert.Equal(old.EntryPtr, fresh.EntryPtr);
        Assert.Equal(old.Gen + 1, fresh.Gen);
        Assert.False(_data.IsPtrValid(old));
        Assert.True(_data.IsPtrValid(fresh));
    }

    /// <summary>
    /// Both pools are fresh, so their first handles agree in EntryPtr and Gen. The handles must
    /// still compare unequal and be refused by the other pool, so slot and generation alone don't
    /// identify a record.
    /// </summary>
    [Fact]
    public void HandleOfAnotherRecordType_IsInvalid()
    {
        _data.Add(out PlixDataPtr ptr);
        IPlixDataFull<EcsRecords.OtherNote> other = _pools.GetDataFull<EcsRecords.OtherNote>();
        other.Add(out PlixDataPtr otherPtr);
        Assert.Equal(ptr.EntryPtr, otherPtr.EntryPtr);
        Assert.Equal(ptr.Gen, otherPtr.Gen);
        Assert.False(_data.IsPtrValid(otherPtr));
        Assert.NotEqual(ptr, otherPtr);
    }

    [Fact]
    public void DefaultAndEmptyHandles()
    {
        // The pool holds a live record here, so the default handle is refused for what it is and
        // not because there is nothing to find.
        _data.Add();
        Assert.False(_data.IsPtrValid(default(PlixDataPtr)));
        Assert.False(_data.IsPtrValid((PlixDataPtr?)null));
        Assert.Equal("ptr is null", Assert.Throws<PlixPoolMisuseException>(() => _data.Get((PlixDataPtr?)null)).Message);
        Assert.Equal("ptr is invalid", Assert.Throws<PlixPoolMisuseException>(() => _data.Get(default(PlixDataPtr))).Message);
    }

    [Fact]
    public void Records_PersistAcrossFramesAndGoAtClear()
    {
        _data.Add(out PlixDataPtr ptr).Value = 2;
        for (int i = 0; i < 5; i++)
        {
            _pools.OnNextFrame();
        }
        Assert.Equal(2, _data.Get((PlixDataPtr?)ptr).Value);
        _pools.Clear();
        Assert.True(_data.IsEmpty);
        Assert.False(_data.IsPtrValid(ptr));
        // A record is added after Clear so that the old handle is tried against a pool that is
        // filled again, not just against an empty one.
        _data.Add(out PlixDataPtr after);
        Assert.False(_data.IsPtrValid(ptr));
        Assert.NotEqual(ptr, after);
    }

    [Fact]
    public void AddWithHandleDuringIteration_IsRefused_PlainAddGetsItsHandleAtTheEnd()
    {
        _data.Add().Value = 1;
        foreach (ref EcsRecords.Note rec in _data)
        {
            // A handle can't be given out during a pass, because the new record only joins the
            // pool when the pass closes. The plain Add below is allowed, since it promises no
            // handle.
            Assert.Equal("is not supported during iteration", Assert.Throws<PlixPoolMisuseException>(() => _data.Add(out _)).Message);
            _data.Add().Value = 2;
        }
        // The count of 2 also shows that the body ran once: had the added record been visited, the
        // body would have added another.
        Assert.Equal(2, _data.Count);
        var values = new List<int>();
        foreach (ref EcsRecords.Note rec in _data)
        {
            // GetPtr without a level names the record under the innermost cursor, which is how a
            // record added without a handle gets one later.
            PlixDataPtr ptr = _data.GetPtr();
            values.Add(_data.Get(ptr).Value);
        }
        Assert.Equal([1, 2], values);
    }

    [Fact]
    public void RemoveByHandleDuringIteration_TakesEffectAtTheEnd()
    {
        _data.Add(out PlixDataPtr ptr).Value = 1;
        foreach (ref EcsRecords.Note rec in _data)
        {
            // The removal is only recorded here, so the handle stays valid and readable until the
            // loop ends.
            _data.Remove(ptr);
            Assert.True(_data.IsPtrValid(ptr));
            Assert.Equal(1, _data.Get(ptr).Value);
        }
        Assert.False(_data.IsPtrValid(ptr));
    }

    [Fact]
    public void RemoveUnderTheCursor_InvalidatesTheHandleWhenTheIterationEnds()
    {
        _data.Add(out PlixDataPtr first).Value = 1;
        _data.Add(out PlixDataPtr second).Value = 2;
        foreach (ref EcsRecords.Note rec in _data)
        {
            if (rec.Value == 1)
            {
                // Remove without a handle takes the record under the cursor. When the pass closes,
                // record 1 goes and the handle of record 2 must still find its own record.
                _data.Remove();
                Assert.True(_data.IsPtrValid(first));
            }
        }
        Assert.False(_data.IsPtrValid(first));
        Assert.Equal(2, _data.Get(second).Value);
        Assert.Equal(1, _data.Count);
    }

    /// <summary>
    /// Two records are added and removed first, so the later walk over a single record ends beside
    /// cells that were in use before. GetPtr must fail there and not return whatever such a cell
    /// still holds.
    /// </summary>
    [Fact]
    public void GetPtr_AfterTheWalkEnded_FailsInsteadOfNamingAnotherRecord()
    {
        _data.Add().Value = 1;
        _data.Add().Value = 2;
        foreach (ref EcsRecords.Note rec in _data)
        {
            _data.Remove();
        }
        _data.Add(out PlixDataPtr live);
        // The enumerator is driven by hand because a foreach body never runs before the first
        // MoveNext or after the last one. Dispose must run even if an assertion fails, since it
        // closes the pass.
        PlixPool<EcsRecords.Note>.Enumerator en = _data.GetEnumerator();
        try
        {
            Assert.Equal("iteration at level 0 stands on no record", Assert.Throws<Exception>(() => _data.GetPtr()).Message);
            while (en.MoveNext())
            {
            }
            Assert.Equal("iteration at level 0 stands on no record", Assert.Throws<Exception>(() => _data.GetPtr()).Message);
        }
        finally
        {
            en.Dispose();
        }
        Assert.True(_data.IsPtrValid(live));
    }

    [Fact]
    public void GetPtr_ByLevel()
    {
        _data.Add(out PlixDataPtr first).Value = 1;
        _data.Add(out PlixDataPtr second).Value = 2;
        // An omitted level is passed as -1 and means the innermost pass. With no pass open the
        // highest level is also -1, so even the default is refused.
        Assert.Equal("current max level is -1, but -1 passed", Assert.Throws<Exception>(() => _data.GetPtr()).Message);
        foreach (ref EcsRecords.Note outer in _data)
        {
            if (outer.Value != 1)
            {
                continue;
            }
            foreach (ref EcsRecords.Note inner in _data)
            {
                if (inner.Value == 2)
                {
                    // The outer cursor stands on record 1 at level 0 and the inner one on record 2
                    // at level 1, so the default gives second and level 0 gives first.
                    Assert.Equal(second, _data.GetPtr());
                    Assert.Equal(first, _data.GetPtr(0));
                    Assert.Equal("current max level is 1, but 5 passed", Assert.Throws<Exception>(() => _data.GetPtr(5)).Message);
                    Assert.Equal("current max level is 1, but -2 passed", Assert.Throws<Exception>(() => _data.GetPtr(-2)).Message);
                }
            }
        }
    }

    [Fact]
    public void SortAndRemovingOthers_LeaveHandlesPointingAtTheirRecords()
    {
        var ptrs = new PlixDataPtr[4];
        for (int i = 0; i < 4; i++)
        {
            // The values are 10, 9, 8, 7. Sorting gives 7, 8, 9, 10, and removing 9 by its handle
            // leaves 7, 8, 10 in some order with 7 still first. Records change place twice, yet
            // each remaining handle must read the value it was created with.
            _data.Add(out ptrs[i]).Value = 10 - i;
        }
        _data.Sort((x, y) => x.Value.CompareTo(y.Value));
        _data.Remove(ptrs[1]);
        Assert.Equal(7, _data.GetAny().Value);
        Assert.Equal(10, _data.Get(ptrs[0]).Value);
        Assert.Equal(8, _data.Get(ptrs[2]).Value);
        Assert.Equal(7, _data.Get(ptrs[3]).Value);
    }

    /// <summary>
    /// Record 2 is removed and record 3 added in the same pass, so pb's slot becomes free only when
    /// the pass closes. The next handle, pc, then gets that slot number, and pb must not start
    /// reading record 4 through it.
    /// </summary>
    [Fact]
    public void StaleHandle_DoesNotComeBackWhenItsSlotIsPairedAnew()
    {
        _data.Add(out PlixDataPtr pa).Value = 1;
        _data.Add(out PlixDataPtr pb).Value = 2;
        foreach (ref EcsRecords.Note rec in _data)
        {
            if (rec.Value == 1)
            {
                _data.Remove(pb);
                _data.Add().Value = 3;
            }
        }
        _data.Add(out PlixDataPtr pc).Value = 4;
        Assert.Equal(pb.EntryPtr, pc.EntryPtr);
        Assert.NotEqual(pb, pc);
        Assert.False(_data.IsPtrValid(pb));
        Assert.Equal(4, _data.Get(pc).Value);
        Assert.Equal(1, _data.Get(pa).Value);
    }

    [Fact]
    public void StaleHandle_DoesNotComeBackAfterClear()
    {
        _data.Add(out PlixDataPtr first);
        _data.Add(out PlixDataPtr second);
        // RemoveAll has to invalidate handles as a single Remove does: the next record gets the
        // first slot number again, and the earlier handle to it must stay dead.
        _data.RemoveAll();
        _data.Add(out PlixDataPtr again);
        Assert.Equal(first.EntryPtr, again.EntryPtr);
        Assert.False(_data.IsPtrValid(first));
        Assert.False(_data.IsPtrValid(second));
        Assert.True(_data.IsPtrValid(again));
    }
}
