/*
 * Tests which entities a filter holds, in what order, and when changes to the pools reach it.
 * Outside an enumeration an add or remove updates the members at once: joiners are appended, and a
 * leaver's place is taken by the last member. While a foreach runs over a filter, its changes are
 * queued and applied in order when the outermost enumeration is disposed, so the loop sees a fixed
 * list. Other tests cover filter identity, repeated and excluded types, and separate worlds. The
 * constructor makes the pools and the filter on A before any entity exists, and WithA fills them.
 */
using Ecs.Tests.Fixtures;
using Fixtures;
using Plix.Entities;

namespace Ecs.Tests.Entities;

public class PlixFilterTests
{
    private readonly PlixEcs _ecs = new();
    private readonly IPlixCompFull<EcsRecords.A> _a;
    private readonly IPlixCompFull<EcsRecords.B> _b;
    private readonly PlixFilter<EcsRecords.A> _filterA;

    public PlixFilterTests()
    {
        _a = _ecs.GetCompFull<EcsRecords.A>();
        _b = _ecs.GetCompFull<EcsRecords.B>();
        _filterA = _ecs.GetFilter<PlixFilter<EcsRecords.A>>();
    }

    [Fact]
    public void EntityQualifyingDuringEnumeration_IsAppendedAfterIt()
    {
        PlixEnt[] ents = WithA(2);
        PlixEnt late = _ecs.CreateEnt();
        var yielded = new List<PlixEnt>();
        foreach (PlixEnt e in _filterA)
        {
            // The loop must yield just the two entities that were members when it began, although
            // late gains A in the first pass.
            yielded.Add(e);
            if (!_a.Has(late))
            {
                _a.Add(late);
            }
        }
        Assert.Equal(ents, yielded);
        Assert.Equal([.. ents, late], FilterMembers.Of(_filterA));
    }

    [Fact]
    public void EntityLeavingDuringEnumeration_IsStillYieldedIfLater()
    {
        PlixEnt[] ents = WithA(3);
        var yielded = new List<PlixEnt>();
        foreach (PlixEnt e in _filterA)
        {
            yielded.Add(e);
            if (e == ents[0])
            {
                _a.Remove(ents[2]);
            }
        }
        Assert.Equal(ents, yielded);
        Assert.Equal([ents[0], ents[1]], FilterMembers.Of(_filterA));
    }

    [Fact]
    public void RemovingAndReAddingDuringEnumeration_MovesTheMemberLast()
    {
        PlixEnt[] ents = WithA(3);
        foreach (PlixEnt e in _filterA)
        {
            if (e == ents[0])
            {
                // Both changes are queued and replayed in order. Removing ents[0] from [0, 1, 2]
                // gives [2, 1], and adding it back gives [2, 1, 0]. Cancelling the pair against
                // each other would leave the order unchanged.
                _a.Remove(e);
                _a.Add(e);
            }
        }
        Assert.Equal([ents[2], ents[1], ents[0]], FilterMembers.Of(_filterA));
    }

    [Fact]
    public void QueriesDuringEnumeration_SeeTheMembersAsTheyBegan()
    {
        PlixEnt[] ents = WithA(1);
        foreach (PlixEnt e in _filterA)
        {
            // The pool has already lost the component here, yet IsEmpty, GetAny and TryGetAny
            // still answer from the members held when the loop began.
            _a.Remove(e);
            Assert.False(_filterA.IsEmpty);
            Assert.Equal(ents[0], _filterA.GetAny());
            Assert.True(_filterA.TryGetAny(out PlixEnt any));
            Assert.Equal(ents[0], any);
        }
        Assert.True(_filterA.IsEmpty);
    }

    [Fact]
    public void NestedEnumeration_AppliesChangesOnlyWhenTheOuterEnds()
    {
        PlixEnt[] ents = WithA(2);
        foreach (PlixEnt outer in _filterA)
        {
            foreach (PlixEnt inner in _filterA)
            {
                // The second outer pass meets entities whose A is already gone, hence TryRemove
                // and not Remove.
                _a.TryRemove(inner);
            }
            // The inner loop has just ended, but the outer one is still open, so the queued
            // removals must keep waiting and both members remain.
            Assert.Equal(2, FilterMembers.Of(_filterA).Count);
        }
        Assert.True(_filterA.IsEmpty);
        Assert.All(ents, e => Assert.False(_a.Has(e)));
    }

    [Fact]
    public void ExceptionInTheLoopBody_StillEndsTheEnumeration()
    {
        PlixEnt[] ents = WithA(2);
        Assert.Throws<InvalidOperationException>(() =>
        {
            // foreach disposes its enumerator even when the body throws, and that disposal is what
            // applies the queued removal.
            foreach (PlixEnt e in _filterA)
            {
                _a.Remove(e);
                throw new InvalidOperationException();
            }
        });
        // With the enumeration left open the removal would still be queued.
        Assert.Equal([ents[1]], FilterMembers.Of(_filterA));
        _a.Remove(ents[1]);
        Assert.True(_filterA.IsEmpty);
    }

    [Fact]
    public void ExceptionInANestedBody_EndsBothEnumerations()
    {
        PlixEnt[] ents = WithA(3);
        PlixEnt late = _ecs.CreateEnt();
        Assert.Throws<InvalidOperationException>(() =>
        {
            foreach (PlixEnt outer in _filterA)
            {
                foreach (PlixEnt inner in _filterA)
                {
                    // Both changes are queued two enumerations deep. The exception disposes the
                    // inner and then the outer one, after which ents[0] is replaced by ents[2] and
                    // late is appended.
                    _a.Remove(outer);
                    _a.Add(late);
                    throw new InvalidOperationException();
                }
            }
        });
        Assert.Equal([ents[2], ents[1], late], FilterMembers.Of(_filterA));
        // This removal takes effect at once, which shows that no enumeration is still counted as
        // open.
        _a.Remove(late);
        Assert.Equal([ents[2], ents[1]], FilterMembers.Of(_filterA));
    }

    [Fact]
    public void BreakingOutOfTheLoop_EndsTheEnumeration()
    {
        PlixEnt[] ents = WithA(3);
        foreach (PlixEnt e in _filterA)
        {
            _a.Remove(e);
            // Leaving by break also disposes the enumerator, so the queued removal of ents[0] is
            // applied and ents[2] takes its place.
            break;
        }
        Assert.Equal([ents[2], ents[1]], FilterMembers.Of(_filterA));
    }

    // The enumerator reads members without the array's own range test; outside its steps it must fail,
    // not hand out the stale handle that a removal left beyond the member count.
    [Fact]
    public void CurrentOutsideTheSteps_FailsInsteadOfReadingBeyondTheMembers()
    {
        PlixEnt[] ents = WithA(3);
        _a.Remove(ents[2]);
        // Driven by hand, since foreach never reads Current before the first step or after the
        // last. The finally block ends the enumeration as foreach would.
        PlixFilter.Enumerator it = _filterA.GetEnumerator();
        try
        {
            Assert.Throws<IndexOutOfRangeException>(() => it.Current);
            Assert.True(it.MoveNext());
            Assert.True(it.MoveNext());
            Assert.Equal(ents[1], it.Current);
            Assert.False(it.MoveNext());
            Assert.Throws<IndexOutOfRangeException>(() => it.Current);
        }
        finally
        {
            it.Dispose();
        }
    }

    [Fact]
    public void SameTypesInAnyOrder_ShareOneCore()
    {
        var ab = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.B>>();
        var ba = _ecs.GetFilter<PlixFilter<EcsRecords.B, EcsRecords.A>>();
        var aExcB = _ecs.GetFilter<PlixFilter<EcsRecords.A>.Exc<EcsRecords.B>>();
        PlixEnt e = _ecs.CreateEnt();
        _a.Add(e);
        _b.Add(e);

        // The two are separate objects of different types, but the equality operators, Equals and
        // GetHashCode compare what lies behind them. Excluding B instead of including it gives a
        // different filter.
        Assert.NotSame(ab, ba);
        Assert.True(ab == ba);
        Assert.True(ab.Equals(ba));
        Assert.True(ab.Equals((object)ba));
        Assert.Equal(ab.GetHashCode(), ba.GetHashCode());
        Assert.Equal(e, ba.GetAny());
        Assert.True(ab != aExcB);
        Assert.False(ab.Equals((PlixFilter?)null));
        Assert.False(ab.Equals("filter"));
    }

    [Fact]
    public void RepeatedIncludedType_CountsTowardsTheIdentity()
    {
        // Listing A twice gives a filter that is unequal to the one listing it once, though both
        // hold the same entities.
        var aa = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.A>>();
        var aaAgain = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.A>>();
        Assert.True(aa == aaAgain);
        Assert.True(aa != _filterA);
        PlixEnt e = _ecs.CreateEnt();
        _a.Add(e);
        Assert.Equal([e], FilterMembers.Of(aa));
        _a.Remove(e);
        Assert.True(aa.IsEmpty);
    }

    [Fact]
    public void RepeatedExcludedType_TakesTheEntityBackOnce()
    {
        var aExcBB = _ecs.GetFilter<PlixFilter<EcsRecords.A>.Exc<EcsRecords.B, EcsRecords.B>>();
        PlixEnt e = _ecs.CreateEnt();
        _a.Add(e);
        _b.Add(e);
        Assert.True(aExcBB.IsEmpty);
        // B is listed twice among the exclusions, but its removal must bring the entity back as
        // one member, not two.
        _b.Remove(e);
        Assert.Equal([e], FilterMembers.Of(aExcBB));
    }

    [Fact]
    public void TwoQueuedTakeInsOfOneEntity_AddItOnce()
    {
        var ab = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.B>>();
        // This member is there only to make the loop body run once. Both adds in the body concern
        // e, which has A and B only after the second, and it must end up in the filter a single
        // time.
        PlixEnt member = _ecs.CreateEnt();
        _a.Add(member);
        _b.Add(member);
        PlixEnt e = _ecs.CreateEnt();
        foreach (PlixEnt _ in ab)
        {
            _a.Add(e);
            _b.Add(e);
        }
        Assert.Equal([member, e], FilterMembers.Of(ab));
    }

    [Fact]
    public void FiltersOfTwoWorlds_DoNotShareACore()
    {
        // Both worlds use the same filter type, so any core shared by type alone would let e show
        // up in the other world.
        var other = new PlixEcs();
        var otherFilter = other.GetFilter<PlixFilter<EcsRecords.A>>();
        PlixEnt e = _ecs.CreateEnt();
        _a.Add(e);
        Assert.True(_filterA != otherFilter);
        Assert.True(otherFilter.IsEmpty);
    }

    [Fact]
    public void FilterMadeWhileEntitiesExist_StartsWithTheQualifyingOnesInAliveOrder()
    {
        var ents = Enumerable.Range(0, 4).Select(_ => _ecs.CreateEnt()).ToArray();
        // Components are added in the order 3, 1, 0, but a new filter is filled by walking the
        // alive entities, so the result is [0, 3]. Entity 1 is left out because it has B.
        _a.Add(ents[3]);
        _a.Add(ents[1]);
        _b.Add(ents[1]);
        _a.Add(ents[0]);
        var aExcB = _ecs.GetFilter<PlixFilter<EcsRecords.A>.Exc<EcsRecords.B>>();
        Assert.Equal([ents[0], ents[3]], FilterMembers.Of(aExcB));
    }

    [Fact]
    public void ExcludedType_DropsAndTakesBack()
    {
        var aExcB = _ecs.GetFilter<PlixFilter<EcsRecords.A>.Exc<EcsRecords.B>>();
        PlixEnt e = _ecs.CreateEnt();
        _a.Add(e);
        Assert.Equal(e, aExcB.GetAny());
        // Adding an excluded component drops the member, and removing it brings the entity back
        // without any change to A.
        _b.Add(e);
        Assert.True(aExcB.IsEmpty);
        _b.Remove(e);
        Assert.Equal(e, aExcB.GetAny());
    }

    [Fact]
    public void RemovingAMember_MovesTheLastIntoItsPlace()
    {
        PlixEnt[] ents = WithA(3);
        _a.Remove(ents[0]);
        Assert.Equal([ents[2], ents[1]], FilterMembers.Of(_filterA));
        Assert.Equal(ents[2], _filterA.GetAny());
    }

    [Fact]
    public void FourIncludedTwoExcluded_TestsEveryType()
    {
        var c = _ecs.GetCompFull<EcsRecords.C>();
        var d = _ecs.GetCompFull<EcsRecords.D>();
        var e = _ecs.GetCompFull<EcsRecords.E>();
        // The entity qualifies only once D, the fourth included type, is added. Each excluded type
        // is then tried alone, so a filter that ignored either one would fail.
        var filter = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.B, EcsRecords.C, EcsRecords.D>
            .Exc<EcsRecords.E, EcsRecords.HpComp>>();
        var hp = _ecs.GetCompFull<EcsRecords.HpComp>();
        PlixEnt ent = _ecs.CreateEnt();
        _a.Add(ent);
        _b.Add(ent);
        c.Add(ent);
        Assert.True(filter.IsEmpty);
        d.Add(ent);
        Assert.False(filter.IsEmpty);
        hp.Add(ent);
        Assert.True(filter.IsEmpty);
        hp.Remove(ent);
        e.Add(ent);
        Assert.True(filter.IsEmpty);
        e.Remove(ent);
        Assert.Equal(ent, filter.GetAny());
    }

    [Fact]
    public void Filters_OfTwoWorldsBuiltInParallel_DoNotInterfere()
    {
        // Even runs use A without B, where the entity is a member until B is added. Odd runs need
        // C, which it never gets, so they stay empty throughout. Mixing the two shapes across
        // threads would expose filter state shared between worlds.
        Parallel.For(0, 64, i =>
        {
            var ecs = new PlixEcs();
            var a = ecs.GetCompFull<EcsRecords.A>();
            var b = ecs.GetCompFull<EcsRecords.B>();
            PlixEnt e = ecs.CreateEnt();
            a.Add(e);
            PlixFilter filter = i % 2 == 0
                ? ecs.GetFilter<PlixFilter<EcsRecords.A>.Exc<EcsRecords.B>>()
                : ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.C>>();
            Assert.Equal(i % 2 == 0, !filter.IsEmpty);
            b.Add(e);
            Assert.True(filter.IsEmpty);
        });
    }

    /// <summary>
    /// Creates all the entities before adding A to them in array order. The filter on A already
    /// exists and appends each one, so its members match the returned array, and the order checks
    /// rely on that.
    /// </summary>
    private PlixEnt[] WithA(int count)
    {
        var ents = Enumerable.Range(0, count).Select(_ => _ecs.CreateEnt()).ToArray();
        foreach (PlixEnt e in ents)
        {
            _a.Add(e);
        }
        return ents;
    }
}
