/*
 * Runs a whole world, a PlixEcs, through entity creation, destruction and clearing, and checks
 * that its component pools and filters stay in step. xUnit builds a new class instance for each
 * test case, so each one starts with an empty world and predictable ids. Tests take pools from
 * GetCompFull and filters from GetFilter, change entities through them and then look at both
 * sides. Several make changes inside a foreach over a filter: pools and idle filters change at
 * once, while the filter being enumerated takes its changes only when the loop ends.
 */
using Ecs.Tests.Fixtures;
using Fixtures;
using Plix.Entities;

namespace Ecs.Tests.Entities;

public class PlixEcsTests
{
    private readonly PlixEcs _ecs = new();

    [Fact]
    public void GetterAndFullAccessor_AreOneObject()
    {
        IPlixCompGet<EcsRecords.A> getter = _ecs.GetCompGetter<EcsRecords.A>();
        IPlixCompFull<EcsRecords.A> full = _ecs.GetCompFull<EcsRecords.A>();
        Assert.Same(getter, full);
        Assert.Same(full, _ecs.GetCompFull<EcsRecords.A>());
        Assert.NotSame((object)full, _ecs.GetCompFull<EcsRecords.B>());
    }

    /// <summary>
    /// The filter is requested before any accessor, so it is the filter that brings the pool for C
    /// into being. If GetCompFull then made a second pool, the add would never reach the filter and
    /// GetAny would throw.
    /// </summary>
    [Fact]
    public void PoolMadeByAFilter_IsTheOneLaterAccessorsGet()
    {
        var filter = _ecs.GetFilter<PlixFilter<EcsRecords.C>>();
        IPlixCompFull<EcsRecords.C> full = _ecs.GetCompFull<EcsRecords.C>();
        PlixEnt e = _ecs.CreateEnt();
        full.Add(e);
        Assert.Equal(e, filter.GetAny());
    }

    [Fact]
    public void DestroyEnt_RemovesEveryComponentWithoutCallbacks()
    {
        var a = _ecs.GetCompFull<EcsRecords.A>();
        var b = _ecs.GetCompFull<EcsRecords.B>();
        // The entity joins this filter when A is added and leaves it when B is added, so it is
        // already empty before the destroy.
        var withAWithoutB = _ecs.GetFilter<PlixFilter<EcsRecords.A>.Exc<EcsRecords.B>>();
        PlixEnt e = _ecs.CreateEnt();
        a.Add(e);
        b.Add(e);
        Assert.True(withAWithoutB.IsEmpty);

        _ecs.DestroyEnt(e);

        Assert.False(_ecs.IsEntAlive(e));
        Assert.False(a.Has(e));
        Assert.False(b.Has(e));
        // A removal callback for B would have let the excluding filter take the entity in.
        Assert.True(withAWithoutB.IsEmpty);
    }

    [Fact]
    public void DestroyEnt_WithAStaleHandle_LeavesTheNewEntityAlone()
    {
        var a = _ecs.GetCompFull<EcsRecords.A>();
        var filter = _ecs.GetFilter<PlixFilter<EcsRecords.A>>();
        // The handle is 0-1 and the next entity reuses the id as 0-3. The second destroy with the
        // old handle must be refused by its generation, as the id alone matches the live entity.
        PlixEnt stale = _ecs.CreateEnt();
        _ecs.DestroyEnt(stale);
        PlixEnt live = _ecs.CreateEnt();
        a.Add(live).X = 6;

        _ecs.DestroyEnt(stale);

        Assert.True(_ecs.IsEntAlive(live));
        Assert.Equal(6, a.Get(live).X);
        Assert.Equal(live, filter.GetAny());
    }

    // The pools answer a handle from their own index: a handle whose entity went away while it held a
    // component must still miss the record of the entity that reuses its id.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void HandleOfAGoneEntity_NeverReachesTheRecordOfItsIdsNextEntity(bool byClear)
    {
        var a = _ecs.GetCompFull<EcsRecords.A>();
        PlixEnt gone = _ecs.CreateEnt();
        a.Add(gone).X = 1;
        if (byClear)
        {
            _ecs.Clear();
        }
        else
        {
            _ecs.DestroyEnt(gone);
        }
        PlixEnt next = _ecs.CreateEnt();
        a.Add(next).X = 2;

        // Both paths free id 0 and raise its generation from 1 to 3, so gone and next differ only
        // in generation.
        Assert.Equal("0-3", next.ToString());
        Assert.False(a.Has(gone));
        Assert.False(a.TryRemove(gone));
        // Has, TryRemove and Get treat the old handle as one without the component, whereas Remove
        // and AddOrGet report that the entity is not alive. The two messages keep these cases
        // apart.
        Assert.Equal("0-1 does not have A", Assert.Throws<Exception>(() => a.Get(gone)).Message);
        Assert.Equal("0-1 is not alive", Assert.Throws<Exception>(() => a.Remove(gone)).Message);
        Assert.Equal("0-1 is not alive", Assert.Throws<Exception>(() => a.AddOrGet(gone)).Message);
        Assert.Equal(2, a.Get(next).X);
    }

    [Fact]
    public void DestroyingAMemberDuringEnumeration_KillsAtOnceAndLeavesAfterTheEnd()
    {
        var a = _ecs.GetCompFull<EcsRecords.A>();
        var filter = _ecs.GetFilter<PlixFilter<EcsRecords.A>>();
        var ents = Enumerable.Range(0, 3).Select(_ => _ecs.CreateEnt()).ToArray();
        foreach (PlixEnt e in ents)
        {
            a.Add(e);
        }
        var yielded = new List<PlixEnt>();
        foreach (PlixEnt e in filter)
        {
            yielded.Add(e);
            if (e == ents[0])
            {
                // The victim has not been yielded yet. Its record goes at once, but the running
                // loop still hands it out, so a loop body can meet a dead entity and has to allow
                // for that.
                _ecs.DestroyEnt(ents[2]);
                Assert.False(a.Has(ents[2]));
            }
        }
        Assert.Equal(ents, yielded);
        Assert.Equal(2, FilterMembers.Of(filter).Count);
        Assert.DoesNotContain(ents[2], FilterMembers.Of(filter));
    }

    [Fact]
    public void DestroyingEveryMemberDuringEnumeration_YieldsEachOnce()
    {
        var a = _ecs.GetCompFull<EcsRecords.A>();
        var filter = _ecs.GetFilter<PlixFilter<EcsRecords.A>>();
        var ents = Enumerable.Range(0, 5).Select(_ => _ecs.CreateEnt()).ToArray();
        foreach (PlixEnt e in ents)
        {
            a.Add(e);
        }
        var yielded = new List<PlixEnt>();
        foreach (PlixEnt e in filter)
        {
            yielded.Add(e);
            // Removal from a filter moves the last member into the hole. Applied at once,
            // destroying ents[0] would put ents[4] in place 0 while the loop went on to place 1,
            // and ents[4] would be missed there.
            _ecs.DestroyEnt(e);
        }
        Assert.Equal(ents, yielded);
        Assert.True(filter.IsEmpty);
    }

    [Fact]
    public void IdReusedDuringEnumeration_OldMemberLeavesNewEntityJoinsLast()
    {
        var a = _ecs.GetCompFull<EcsRecords.A>();
        var filter = _ecs.GetFilter<PlixFilter<EcsRecords.A>>();
        var ents = Enumerable.Range(0, 3).Select(_ => _ecs.CreateEnt()).ToArray();
        foreach (PlixEnt e in ents)
        {
            a.Add(e);
        }
        PlixEnt reborn = default;
        var yielded = new List<PlixEnt>();
        foreach (PlixEnt e in filter)
        {
            yielded.Add(e);
            if (e == ents[0])
            {
                // Two changes for id 1 now wait on the filter: 1-1 leaves and 1-3 joins. At the
                // end of the loop the removal turns [0, 1, 2] into [0, 2] and the new entity is
                // appended. Matching by id alone would confuse the two.
                _ecs.DestroyEnt(ents[1]);
                reborn = _ecs.CreateEnt();
                a.Add(reborn).X = 4;
            }
        }
        Assert.Equal(ents[1].Id, reborn.Id);
        Assert.Equal(ents, yielded);
        Assert.Equal([ents[0], ents[2], reborn], FilterMembers.Of(filter));
        Assert.Equal(4, a.Get(reborn).X);
    }

    [Fact]
    public void ChangeDuringOneFiltersEnumeration_ReachesAnIdleFilterAtOnce()
    {
        var a = _ecs.GetCompFull<EcsRecords.A>();
        var b = _ecs.GetCompFull<EcsRecords.B>();
        var withA = _ecs.GetFilter<PlixFilter<EcsRecords.A>>();
        var withB = _ecs.GetFilter<PlixFilter<EcsRecords.B>>();
        var withAB = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.B>>();
        PlixEnt e = _ecs.CreateEnt();
        a.Add(e);
        foreach (PlixEnt member in withA)
        {
            // Only withA is being enumerated, so withB and withAB follow the add and the destroy
            // immediately. withA still counts the destroyed member until its own loop ends.
            b.Add(member);
            Assert.Equal(member, withB.GetAny());
            Assert.Equal(member, withAB.GetAny());
            _ecs.DestroyEnt(member);
            Assert.True(withB.IsEmpty);
            Assert.True(withAB.IsEmpty);
            Assert.False(withA.IsEmpty);
        }
        Assert.True(withA.IsEmpty);
    }

    [Fact]
    public void Clear_ResetsEntitiesPoolsAndFilters_AccessorsStayUsable()
    {
        var a = _ecs.GetCompFull<EcsRecords.A>();
        var filter = _ecs.GetFilter<PlixFilter<EcsRecords.A>>();
        PlixEnt old = _ecs.CreateEnt();
        _ecs.CreateEnt();
        a.Add(old);

        _ecs.Clear();

        Assert.False(a.Has(old));
        Assert.True(filter.IsEmpty);
        // An empty filter has two answers: GetAny throws, while TryGetAny returns false and sets
        // its out value to the default handle.
        Assert.Equal("filter is empty", Assert.Throws<Exception>(() => filter.GetAny()).Message);
        Assert.False(filter.TryGetAny(out PlixEnt none));
        Assert.Equal(default, none);
        PlixEnt fresh = _ecs.CreateEnt();
        // Ids start again from 0 after Clear but generations do not: id 0 was used at generation 1
        // and comes back at 3, which keeps the old handle dead.
        Assert.Equal(new PlixEnt(0, 3), fresh);
        a.Add(fresh);
        Assert.Equal(fresh, filter.GetAny());
    }
}
