/*
 * Covers PlixCompPool over a real PlixEntities table: adding, reading, removing and clearing
 * components, and the errors for handles that are dead, stale or empty. Handles print as
 * id-number, where the second number tells apart entities that reuse one id. The pool finds a
 * record through an index that grows on Add, and reports adds and removes through two callbacks.
 * The tests log these callbacks in _calls to check how often they come and what state they see.
 */
using Fixtures;
using Plix.Entities;

namespace Ecs.Tests.Entities;

public class PlixCompPoolTests
{
    private readonly PlixEntities _entities = new(16);
    private readonly List<string> _calls = [];
    private readonly PlixCompPool<EcsRecords.HpComp> _pool;

    public PlixCompPoolTests()
    {
        // The lambdas read _pool when they are called, which is after this assignment, hence the
        // null-forgiving operator. They log Has at that moment, so the text shows whether the pool
        // had already changed.
        _pool = new PlixCompPool<EcsRecords.HpComp>(
            _entities,
            (type, ent) => _calls.Add($"added {type.Name} {ent} has={_pool!.Has(ent)}"),
            (type, ent) => _calls.Add($"removed {type.Name} {ent} has={_pool!.Has(ent)}"));
    }

    [Fact]
    public void Index_GrowsToTwiceTheAddedId()
    {
        var ents = Enumerable.Range(0, 6).Select(_ => _entities.Create()).ToArray();
        Assert.False(_pool.Has(ents[0]));
        // The index starts with one cell, whatever capacity the entity table has, and creating
        // entities or asking Has does not lengthen it.
        Assert.Equal(1, _pool.IndexLength);
        _pool.Add(ents[0]);
        Assert.Equal(1, _pool.IndexLength);
        _pool.Add(ents[1]);
        Assert.Equal(2, _pool.IndexLength);
        _pool.Add(ents[5]);
        // Id 5 lies outside the 2 cells, so the new length is 2 * 5 = 10. Id 1 gave 2 * 1 = 2 in
        // the same way.
        Assert.Equal(10, _pool.IndexLength);
        // Id 3 now lies within the index but was never added, so the new cells must read as
        // missing.
        Assert.False(_pool.Has(ents[3]));
    }

    [Fact]
    public void IdsBeyondTheIndex_AreMissingAndDoNotGrowIt()
    {
        // Id 9 is far outside the one-cell index; the lookups below must answer from the bounds
        // alone.
        PlixEnt far = Create(9);
        Assert.False(_pool.Has(far));
        Assert.False(_pool.TryRemove(far));
        Assert.Equal("9-1 does not have HpComp", Assert.Throws<Exception>(() => _pool.Get(far)).Message);
        Assert.Equal("9-1 does not have HpComp", Assert.Throws<Exception>(() => _pool.Remove(far)).Message);
        Assert.Equal(1, _pool.IndexLength);
    }

    [Fact]
    public void Add_GivesAZeroedRecordAfterOneCallbackThatSeesIt()
    {
        PlixEnt e = _entities.Create();
        _pool.Add(e).Curr = 5;
        Assert.Equal(5, _pool.Get(e).Curr);
        // The later write to Curr calls nothing back: Add returns a reference to the record after
        // its one callback has run.
        Assert.Equal(["added HpComp 0-1 has=True"], _calls);
    }

    [Fact]
    public void AddTwice_FailsAndLeavesTheRecord()
    {
        PlixEnt e = _entities.Create();
        _pool.Add(e).Curr = 5;
        _calls.Clear();
        // The handle is refused before the record is touched, so the 5 survives and no second
        // callback comes.
        Assert.Equal("0-1 already has HpComp", Assert.Throws<Exception>(() => _pool.Add(e)).Message);
        Assert.Equal(5, _pool.Get(e).Curr);
        Assert.Empty(_calls);
    }

    [Fact]
    public void AddToADeadOrNullHandle_FailsWithNotAlive()
    {
        PlixEnt e = _entities.Create();
        _entities.Destroy(e);
        Assert.Equal("0-1 is not alive", Assert.Throws<Exception>(() => _pool.Add(e)).Message);
        // The default handle has the same id 0 as e but the number 0, and is refused as not alive.
        Assert.Equal("0-0 is not alive", Assert.Throws<Exception>(() => _pool.Add(default(PlixEnt))).Message);
        Assert.Empty(_calls);
    }

    [Fact]
    public void MissingComponent_GetFailsForLiveAndDead_RemoveSaysNotAliveForDead()
    {
        // Destroying 7-1 and creating again gives 7-3, so the messages below must print the new
        // number, not only the id.
        PlixEnt e = Create(7, destroyFirst: true);
        Assert.Equal(new PlixEnt(7, 3).ToString(), e.ToString());
        Assert.Equal("7-3 does not have HpComp", Assert.Throws<Exception>(() => _pool.Get(e)).Message);
        Assert.Equal("7-3 does not have HpComp", Assert.Throws<Exception>(() => _pool.Remove(e)).Message);
        _entities.Destroy(e);
        Assert.Equal("7-3 does not have HpComp", Assert.Throws<Exception>(() => _pool.Get(e)).Message);
        // Get gives the same message for a live and a dead handle, while Remove reports death
        // first.
        Assert.Equal("7-3 is not alive", Assert.Throws<Exception>(() => _pool.Remove(e)).Message);
    }

    [Fact]
    public void StaleHandle_NeverReachesTheCurrentEntitysRecord()
    {
        // The stale handle and the current one share id 0, so a lookup by id alone would reach the
        // record holding 3. Reads must find nothing and writes must throw.
        PlixEnt stale = _entities.Create();
        _entities.Destroy(stale);
        PlixEnt current = _entities.Create();
        _pool.Add(current).Curr = 3;
        _calls.Clear();

        Assert.False(_pool.Has(stale));
        Assert.False(_pool.TryRemove(stale));
        Assert.Equal("0-1 does not have HpComp", Assert.Throws<Exception>(() => _pool.Get(stale)).Message);
        Assert.Equal("0-1 is not alive", Assert.Throws<Exception>(() => _pool.Remove(stale)).Message);
        Assert.Equal("0-1 is not alive", Assert.Throws<Exception>(() => _pool.Add(stale)).Message);
        Assert.Equal(3, _pool.Get(current).Curr);
        Assert.Empty(_calls);
    }

    [Fact]
    public void AddOrGet_KeepsAPresentRecordAndAddsAMissingOne()
    {
        PlixEnt e = _entities.Create();
        _pool.AddOrGet(e).Curr = 4;
        Assert.Single(_calls);
        // The record is present, so the 4 is kept and the callback count stays at one.
        Assert.Equal(4, _pool.AddOrGet(e).Curr);
        Assert.Single(_calls);
    }

    [Fact]
    public void TryRemove_CallsBackOnlyWhenPresent()
    {
        PlixEnt e = _entities.Create();
        Assert.False(_pool.TryRemove(e));
        Assert.Empty(_calls);
        _pool.Add(e);
        Assert.True(_pool.TryRemove(e));
        // The failed TryRemove left no entry. The removed callback sees has=False because the
        // component is gone before it is called.
        Assert.Equal(["added HpComp 0-1 has=True", "removed HpComp 0-1 has=False"], _calls);
    }

    [Fact]
    public void ReusedSlot_IsHandedOutZeroed()
    {
        PlixEnt a = _entities.Create();
        PlixEnt b = _entities.Create();
        _pool.Add(a).Curr = 8;
        _pool.Remove(a);
        // If b is given the slot that a freed, the old 8 must not show through.
        Assert.Equal(0, _pool.Add(b).Curr);
    }

    [Fact]
    public void Clear_CallsNothingBackAndKeepsTheIndex()
    {
        var ents = Enumerable.Range(0, 4).Select(_ => _entities.Create()).ToArray();
        foreach (PlixEnt e in ents)
        {
            _pool.Add(e).Curr = 1;
        }
        // Drops the four added entries so that the check below sees only what Clear itself would
        // call.
        _calls.Clear();
        _pool.Clear();
        Assert.Empty(_calls);
        Assert.All(ents, e => Assert.False(_pool.Has(e)));
        // Ids 0 to 3 grew the index to 1, 2 and then 4, where id 3 fits; Clear keeps that length.
        Assert.Equal(4, _pool.IndexLength);
        _pool.Add(ents[2]);
        Assert.Equal(0, _pool.Get(ents[2]).Curr);
    }

    [Fact]
    public void OptionalHandle_WithoutValue()
    {
        PlixEnt? none = null;
        Assert.False(_pool.Has(none));
        Assert.False(_pool.TryRemove(none));
        // An empty optional is harmless for Has and TryRemove, which return false, but the calls
        // that must return or drop a record throw.
        Assert.Equal("ent is null", Assert.Throws<Exception>(() => _pool.Add(none)).Message);
        Assert.Equal("ent is null", Assert.Throws<Exception>(() => _pool.AddOrGet(none)).Message);
        Assert.Equal("ent is null", Assert.Throws<Exception>(() => _pool.Get(none)).Message);
        Assert.Equal("ent is null", Assert.Throws<Exception>(() => _pool.Remove(none)).Message);
    }

    [Fact]
    public void OptionalHandle_WithValue_ActsOnTheHandle()
    {
        // The nullable type selects the overloads for optional handles; with a value they must act
        // as the plain ones do.
        PlixEnt? e = _entities.Create();
        _pool.Add(e).Curr = 2;
        Assert.True(_pool.Has(e));
        Assert.Equal(2, _pool.Get(e).Curr);
        Assert.True(_pool.TryRemove(e));
        Assert.False(_pool.Has(e));
    }

    [Fact]
    public void RemoveWithoutCb_OfAMissingComponent_FailsInsteadOfPoisoningTheSlots()
    {
        PlixEnt a = _entities.Create();
        PlixEnt b = _entities.Create();
        // The removal must throw before it frees any slot. The two adds below then check this: if
        // they shared a slot, the 2 written for b would replace the 1 of a.
        Assert.Equal("0-1 does not have HpComp", Assert.Throws<Exception>(() => _pool.RemoveWithoutCb(a)).Message);
        _pool.Add(a).Curr = 1;
        _pool.Add(b).Curr = 2;
        Assert.Equal(1, _pool.Get(a).Curr);
        Assert.Equal(2, _pool.Get(b).Curr);
    }

    /// <summary>
    /// Returns an entity with the wanted id. It relies on a fresh table that hands out ids from 0
    /// upwards, so reaching id 7 takes eight creations. With destroyFirst, the freed id is handed
    /// out again under a new number.
    /// </summary>
    private PlixEnt Create(int id, bool destroyFirst = false)
    {
        var ents = Enumerable.Range(0, id + 1).Select(_ => _entities.Create()).ToArray();
        if (!destroyFirst)
        {
            return ents[id];
        }
        _entities.Destroy(ents[id]);
        return _entities.Create();
    }
}
