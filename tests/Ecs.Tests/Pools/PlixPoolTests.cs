/*
 * Checks the rules for iterating a pool and changing it meanwhile. Each foreach opens a pass with
 * its own cursor and level, counted from 0 for the outermost. Additions and removals made while a
 * pass is open are recorded and applied in order when the outermost one closes, and a removal
 * moves the last record into the freed cell. The tests build a small pool with Add, change it
 * inside loops, and compare the order that Values returns. Many of those orders follow from
 * replaying the recorded changes by hand.
 */
using System.Globalization;
using Fixtures;
using Plix.Pools;

namespace Ecs.Tests.Pools;

/// <summary>The pool base, driven through a same-frame pool and its views.</summary>
public class PlixPoolTests
{
    private readonly PlixSignalPool<EcsRecords.HitEv> _pool = new();

    [Fact]
    public void NewPool_IsEmpty()
    {
        Assert.Equal(0, _pool.Count);
        Assert.True(_pool.IsEmpty);
        Assert.Equal("Signal is empty!", Assert.Throws<Exception>(() => _pool.GetAny()).Message);
    }

    [Fact]
    public void Records_AreVisitedInAdditionOrder_AndStartZeroed()
    {
        Add(1, 2, 3);
        Assert.Equal([1, 2, 3], Values());
        Assert.Equal(1, _pool.GetAny().Value);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            _pool.Remove();
        }
        Assert.True(_pool.IsEmpty);
        // The pool held nonzero values before it was emptied, so reading 0 here shows that a new
        // record starts cleared.
        Assert.Equal(0, _pool.Add().Value);
    }

    [Fact]
    public void WritesThroughCurrent_ChangeTheStoredRecord()
    {
        Add(1, 2);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            // The loop variable is a ref into the pool's storage, so this changes the stored
            // record and not a copy.
            rec.Value *= 10;
        }
        Assert.Equal([10, 20], Values());
    }

    [Fact]
    public void AddDuringIteration_BecomesAliveWhenTheOutermostEnds()
    {
        Add(1, 2);
        var visited = new List<int>();
        foreach (ref EcsRecords.HitEv outer in _pool)
        {
            visited.Add(outer.Value);
            if (outer.Value == 1)
            {
                // Record 9 waits for the outermost pass. It isn't counted, the nested pass doesn't
                // meet it, and the closing of that nested pass doesn't bring it in, so the outer
                // walk still visits just 1 and 2.
                _pool.Add().Value = 9;
                Assert.Equal(2, _pool.Count);
                foreach (ref EcsRecords.HitEv inner in _pool)
                {
                    Assert.NotEqual(9, inner.Value);
                }
            }
        }
        Assert.Equal([1, 2], visited);
        Assert.Equal([1, 2, 9], Values());
    }

    [Fact]
    public void RemoveDuringIteration_IsAppliedAtTheEnd_LastFillsTheHole()
    {
        Add(1, 2, 3, 4);
        var visited = new List<int>();
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            visited.Add(rec.Value);
            if (rec.Value == 2)
            {
                // The removal is recorded, so Count stays 4 and the walk goes on undisturbed. At
                // the end, 4 moves from the last cell into the cell of 2, which turns 1, 2, 3, 4
                // into 1, 4, 3.
                _pool.Remove();
                Assert.Equal(4, _pool.Count);
            }
        }
        Assert.Equal([1, 2, 3, 4], visited);
        Assert.Equal([1, 4, 3], Values());
    }

    [Fact]
    public void RemovedRecord_StaysVisibleUntilTheOutermostPassCloses()
    {
        Add(1, 2);
        foreach (ref EcsRecords.HitEv outer in _pool)
        {
            if (outer.Value != 1)
            {
                continue;
            }
            // The removed record still counts, is still returned by GetAny and is met by a nested
            // pass. Closing that nested pass must not apply the removal, because the outer pass is
            // still open.
            _pool.Remove();
            Assert.Equal(2, _pool.Count);
            Assert.Equal(1, _pool.GetAny().Value);
            var inner = new List<int>();
            foreach (ref EcsRecords.HitEv rec in _pool)
            {
                inner.Add(rec.Value);
            }
            Assert.Equal([1, 2], inner);
        }
        Assert.Equal([2], Values());
    }

    [Fact]
    public void BreakingOutOfAPass_ClosesIt()
    {
        Add(1, 2, 3);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            _pool.Remove();
            // Leaving a foreach by break still disposes the enumerator, which closes the pass and
            // applies the removal: 3 fills the cell of 1, giving 3, 2. The Sort below would be
            // refused if the pass were still open.
            break;
        }
        Assert.Equal([3, 2], Values());
        _pool.Sort(ByValue);
        Assert.Equal([2, 3], Values());
    }

    [Fact]
    public void RemoveThenAdd_AreAppliedInTheOrderMade()
    {
        Add(1, 2, 3);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            if (rec.Value == 1)
            {
                // Replayed in order, removing 1 gives 3, 2 and adding 5 gives 3, 2, 5. The reverse
                // order would put 5 into the freed cell and give 5, 2, 3, so the result shows
                // which order was used.
                _pool.Remove();
                _pool.Add().Value = 5;
            }
        }
        Assert.Equal([3, 2, 5], Values());
    }

    /// <summary>
    /// The recorded changes are remove 1, add 9, remove 2. From 1, 2, 3 they lead to 3, 2, then 3,
    /// 2, 9, and finally 3, 9, as 9 is last by then and fills the cell of 2.
    /// </summary>
    [Fact]
    public void RecordedRemoveAddRemove_LeaveCThenN()
    {
        Add(1, 2, 3);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            if (rec.Value == 1)
            {
                _pool.Remove();
                _pool.Add().Value = 9;
            }
            else if (rec.Value == 2)
            {
                _pool.Remove();
            }
        }
        Assert.Equal([3, 9], Values());
    }

    [Fact]
    public void NestedIterations_RemoveByLevel()
    {
        Add(1, 2, 3);
        foreach (ref EcsRecords.HitEv outer in _pool)
        {
            if (outer.Value != 1)
            {
                continue;
            }
            foreach (ref EcsRecords.HitEv inner in _pool)
            {
                if (inner.Value == 3)
                {
                    _pool.Remove();
                    // Level 0 is the outer cursor, standing on 1, while the call without a level
                    // acted on the inner cursor, standing on 3. Only record 2 is left.
                    _pool.Remove(0);
                    string msg = Assert.Throws<Exception>(() => _pool.Remove(2)).Message;
                    Assert.Equal("current max level is 1, but 2 passed", msg);
                }
            }
        }
        Assert.Equal([2], Values());
    }

    [Fact]
    public void RemovalRecordedAfterAnAddition_MovesTheNewRecordIntoTheRemovedCell()
    {
        Add(1, 2);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            if (rec.Value == 1)
            {
                // The addition is recorded first, so the list is 1, 2, 9 when the removal is
                // applied, and the new record itself moves into the cell of 1.
                _pool.Add().Value = 9;
                _pool.Remove();
            }
        }
        Assert.Equal([9, 2], Values());
    }

    [Fact]
    public void NestedPass_WalksFromTheFirst_OuterGoesOnFromItsOwnCursor()
    {
        Add(1, 2, 3);
        var walk = new List<string>();
        foreach (ref EcsRecords.HitEv outer in _pool)
        {
            walk.Add("o" + outer.Value);
            if (outer.Value == 2)
            {
                foreach (ref EcsRecords.HitEv inner in _pool)
                {
                    walk.Add("i" + inner.Value);
                }
            }
        }
        Assert.Equal(["o1", "o2", "i1", "i2", "i3", "o3"], walk);
    }

    /// <summary>
    /// Levels are counted for each pool separately. Although two loops are nested here, each pool
    /// has one open pass, so level 1 doesn't exist in either.
    /// </summary>
    [Fact]
    public void PassesOverTwoPools_EachRemoveActsOnItsOwnPool()
    {
        var other = new PlixSignalPool<EcsRecords.HitEv>();
        Add(1, 2);
        other.Add().Value = 10;
        other.Add().Value = 20;
        foreach (ref EcsRecords.HitEv outer in _pool)
        {
            foreach (ref EcsRecords.HitEv inner in other)
            {
                if (outer.Value == 1 && inner.Value == 20)
                {
                    other.Remove();
                    _pool.Remove();
                    Assert.Equal("current max level is 0, but 1 passed", Assert.Throws<Exception>(() => _pool.Remove(1)).Message);
                }
            }
            // The pass over the other pool has closed, so its removal is already applied, while
            // the one recorded in _pool waits for the outer loop.
            Assert.Equal(1, other.Count);
        }
        Assert.Equal([2], Values());
        Assert.Equal(10, other.GetAny().Value);
    }

    /// <summary>
    /// The exception leaves both loops, which disposes the inner enumerator and then the outer one.
    /// Record 1 was marked for removal at each level. Replaying gives 3, 2 after one removal and 3,
    /// 2, 7 after the addition.
    /// </summary>
    [Fact]
    public void ExceptionInANestedBody_ClosesBothPassesAndAppliesOnce()
    {
        Add(1, 2, 3);
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (ref EcsRecords.HitEv outer in _pool)
            {
                _pool.Remove();
                foreach (ref EcsRecords.HitEv inner in _pool)
                {
                    _pool.Remove();
                    _pool.Add().Value = 7;
                    throw new InvalidOperationException();
                }
            }
        });
        // The record removed at both levels goes once; the addition follows in recorded order.
        Assert.Equal([3, 2, 7], Values());
        // Sort is refused during a pass, so its success shows both passes closed.
        _pool.Sort(ByValue);
        Assert.Equal([2, 3, 7], Values());
    }

    /// <summary>
    /// With no pass open the highest level is -1, so the default level -1, level 0 and a level
    /// below the range are all refused, and the pool is left unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1, "current max level is -1, but -1 passed")]
    [InlineData(0, "current max level is -1, but 0 passed")]
    [InlineData(-2, "current max level is -1, but -2 passed")]
    public void RemoveWithoutAnOpenIteration_Fails(int level, string message)
    {
        Add(1);
        Assert.Equal(message, Assert.Throws<Exception>(() => _pool.Remove(level)).Message);
        Assert.Equal([1], Values());
    }

    [Fact]
    public void LevelMessage_IgnoresTheCurrentCulture()
    {
        // The invariant culture is read-only, so a clone is changed. If the message were formatted
        // with the current culture, -2 would appear as ~2.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NegativeSign = "~";
        CultureInfo previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            Assert.Equal("current max level is -1, but -2 passed", Assert.Throws<Exception>(() => _pool.Remove(-2)).Message);
        }
        finally
        {
            // The culture must be put back even when the assertion fails, or code run later in the
            // same context would format numbers with the changed sign.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void RemoveWithALevelAboveTheOpenOnes_Fails()
    {
        Add(1);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            Assert.Equal("current max level is 0, but 1 passed", Assert.Throws<Exception>(() => _pool.Remove(1)).Message);
        }
        Assert.Equal([1], Values());
    }

    [Fact]
    public void RemoveWhileTheCursorStandsOnNoRecord_FailsInsteadOfRemovingAnother()
    {
        Add(1, 2, 3);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            _pool.Remove();
        }
        // Three cells were used before and only two are filled now, which leaves an old entry just
        // past the end.
        Add(7, 8);
        // A pass that has ended its walk: its cursor is past the end, where a stale cell holds a live ptr.
        PlixPool<EcsRecords.HitEv>.Enumerator outer = _pool.GetEnumerator();
        try
        {
            while (outer.MoveNext())
            {
            }
            Assert.Equal("iteration at level 0 stands on no record", Assert.Throws<Exception>(() => _pool.Remove()).Message);
            // Opening an enumerator already adds a level, even before its first MoveNext, so the
            // default level now means this pass, whose cursor isn't on a record yet. It is
            // disposed before the outer one to close the levels from the inside out.
            PlixPool<EcsRecords.HitEv>.Enumerator fresh = _pool.GetEnumerator();
            Assert.Equal("iteration at level 1 stands on no record", Assert.Throws<Exception>(() => _pool.Remove()).Message);
            fresh.Dispose();
        }
        finally
        {
            outer.Dispose();
        }
        Assert.Equal([7, 8], Values());
    }

    [Fact]
    public void SameRecordRemovedTwice_IsReleasedOnce()
    {
        Add(1, 2);
        foreach (ref EcsRecords.HitEv outer in _pool)
        {
            if (outer.Value == 1)
            {
                _pool.Remove();
                // Record 1 is removed twice at this level and once more from the nested pass
                // below. The three requests must count as one, or applying them could take record
                // 2 as well.
                _pool.Remove();
                foreach (ref EcsRecords.HitEv inner in _pool)
                {
                    if (inner.Value == 1)
                    {
                        _pool.Remove();
                    }
                }
            }
        }
        Assert.Equal([2], Values());
        // A double release would hand one slot out twice.
        _pool.Add().Value = 5;
        _pool.Add().Value = 6;
        Assert.Equal([2, 5, 6], Values());
    }

    /// <summary>
    /// The cursor array starts with room for one level and doubles when nesting outgrows it: 1,
    /// then 2 for two levels, then 4 for three. Once all passes are closed, the next one starts
    /// again at level 0.
    /// </summary>
    [Fact]
    public void CursorArray_GrowsWithNestingAndLevelsRestartAtZero()
    {
        Add(1);
        Assert.Equal(1, _pool.CursorLevelsCapacity);
        foreach (ref EcsRecords.HitEv a in _pool)
        {
            foreach (ref EcsRecords.HitEv b in _pool)
            {
                Assert.Equal(2, _pool.CursorLevelsCapacity);
                foreach (ref EcsRecords.HitEv c in _pool)
                {
                    Assert.Equal(4, _pool.CursorLevelsCapacity);
                    Assert.Equal("current max level is 2, but 3 passed", Assert.Throws<Exception>(() => _pool.Remove(3)).Message);
                }
            }
        }
        foreach (ref EcsRecords.HitEv a in _pool)
        {
            Assert.Equal("current max level is 0, but 1 passed", Assert.Throws<Exception>(() => _pool.Remove(1)).Message);
        }
    }

    [Fact]
    public void RemoveAllAndSortDuringIteration_AreRefused()
    {
        // The values are out of order on purpose, so a Sort that ran in spite of its exception
        // would show up as 1, 2 below.
        Add(2, 1);
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            Assert.Equal("RemoveAll must not be used during iteration", Assert.Throws<Exception>(_pool.RemoveAll).Message);
            Assert.Equal("Sorting during foreach loop is not allowed", Assert.Throws<Exception>(() => _pool.Sort(ByValue)).Message);
        }
        Assert.Equal([2, 1], Values());
        _pool.RemoveAll();
        Assert.True(_pool.IsEmpty);
    }

    [Fact]
    public void Sort_OrdersTheVisitingOrder()
    {
        // Sorting an empty pool is allowed and does nothing.
        _pool.Sort(ByValue);
        Assert.True(_pool.IsEmpty);
        Add(5, 3, 9, 1);
        _pool.Sort(ByValue);
        Assert.Equal([1, 3, 5, 9], Values());
        Assert.Equal(1, _pool.GetAny().Value);
    }

    [Fact]
    public void FailingSortComparison_PassesItsExceptionOnAndLeavesThePoolAsItWas()
    {
        Add(8, 7, 6, 5, 4, 3, 2, 1);
        int calls = 0;
        var failure = new InvalidOperationException("comparison failed");
        var thrown = Assert.ThrowsAny<Exception>(() => _pool.Sort((x, y) =>
        {
            // Sorting eight records takes at least seven comparisons, so the sixth call is sure to
            // come while the sort is still under way.
            if (++calls == 6)
            {
                throw failure;
            }
            return ByValue(x, y);
        }));
        // List and array sorting in .NET wraps an exception from the comparison in an
        // InvalidOperationException. The failure has that type too, so only a check for the same
        // object shows that it arrived unwrapped.
        Assert.Same(failure, thrown);
        Assert.Equal([8, 7, 6, 5, 4, 3, 2, 1], Values());
        // A lost or doubled ptr in the alive list would release one slot twice here.
        _pool.RemoveAll();
        Add(1, 2, 3);
        Assert.Equal([1, 2, 3], Values());
    }

    [Fact]
    public void ExceptionInTheLoopBody_StillClosesThePassAndAppliesItsChanges()
    {
        Add(1, 2);
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (ref EcsRecords.HitEv rec in _pool)
            {
                _pool.Remove();
                // The exception leaves the foreach, whose disposal closes the pass and applies the
                // removal recorded just before.
                throw new InvalidOperationException();
            }
        });
        Assert.Equal([2], Values());
        _pool.RemoveAll();
        Assert.True(_pool.IsEmpty);
    }

    [Fact]
    public void EmptyPool_FirstStepIsFalse()
    {
        PlixPool<EcsRecords.HitEv>.Enumerator en = _pool.GetEnumerator();
        Assert.False(en.MoveNext());
        // A further step past the end must stay false as well. Dispose then closes the pass,
        // without which RemoveAll would be refused.
        Assert.False(en.MoveNext());
        en.Dispose();
        _pool.RemoveAll();
    }

    private static int ByValue(EcsRecords.HitEv x, EcsRecords.HitEv y) => x.Value.CompareTo(y.Value);

    /// <summary>
    /// Appends the values in the order given. It is called outside any pass, so the records are
    /// alive at once.
    /// </summary>
    private void Add(params int[] values)
    {
        foreach (int value in values)
        {
            _pool.Add().Value = value;
        }
    }

    /// <summary>
    /// Returns the values in visiting order by running a pass of its own. Called after a loop, it
    /// shows the pool with that loop's changes applied.
    /// </summary>
    private List<int> Values()
    {
        var list = new List<int>();
        foreach (ref EcsRecords.HitEv rec in _pool)
        {
            list.Add(rec.Value);
        }
        return list;
    }
}
