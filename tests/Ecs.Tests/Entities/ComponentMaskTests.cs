using Ecs.Tests.Fixtures;
using Plix.Entities;
using static Fixtures.EcsRecords;

namespace Ecs.Tests.Entities;

/// <summary>
/// The per-entity component masks that filters and DestroyEnt read instead of asking the pools: they must
/// follow every add, remove, destruction and clear, whatever the number of component types.
/// </summary>
public class ComponentMaskTests
{
    private readonly PlixEcs _ecs = new();

    // 70 types put the last ones in a second mask word; the widening comes after entities already hold
    // components of the first types, whose bits it must carry over.
    [Fact]
    public void TypesPast64_KeepFiltersAndDestructionRight()
    {
        var a = _ecs.GetCompFull<A>();
        var b = _ecs.GetCompFull<B>();
        var withAB = _ecs.GetFilter<PlixFilter<A, B>>();
        PlixEnt early = _ecs.CreateEnt();
        a.Add(early);
        b.Add(early);

        MakeTypes<Nest<A>>(68, early);

        Assert.Equal([early], FilterMembers.Of(withAB));
        b.Remove(early);
        Assert.True(withAB.IsEmpty);
        b.Add(early);
        Assert.Equal([early], FilterMembers.Of(withAB));
    }

    // Runs at the bottom of the type chain, where T is the last of the 70 types.
    private void MakeTypes<T>(int more, PlixEnt early)
        where T : struct, IPlixEntryComp
    {
        _ecs.GetCompFull<T>();
        if (more > 1)
        {
            MakeTypes<Nest<T>>(more - 1, early);
            return;
        }
        var a = _ecs.GetCompFull<A>();
        var last = _ecs.GetCompFull<T>();
        var withALast = _ecs.GetFilter<PlixFilter<A, T>>();
        var withANotLast = _ecs.GetFilter<PlixFilter<A>.Exc<T>>();
        Assert.Equal([early], FilterMembers.Of(withANotLast));

        PlixEnt e = _ecs.CreateEnt();
        a.Add(e);
        last.Add(e);
        Assert.Equal([e], FilterMembers.Of(withALast));
        Assert.Equal([early], FilterMembers.Of(withANotLast));
        last.Remove(e);
        Assert.True(withALast.IsEmpty);
        Assert.Equal([early, e], FilterMembers.Of(withANotLast));

        last.Add(e);
        _ecs.DestroyEnt(e);
        Assert.False(last.Has(e));
        Assert.True(withALast.IsEmpty);
        Assert.Equal([early], FilterMembers.Of(withANotLast));
    }

    // The member loses B (its drop is queued), dies, and its id passes to a new entity that qualifies:
    // the filter that DestroyEnt no longer visits must still end with the new entity alone.
    [Fact]
    public void MemberLosingATypeThenDestroyedDuringAPass_LeavesOnlyTheIdsNewEntity()
    {
        var a = _ecs.GetCompFull<A>();
        var b = _ecs.GetCompFull<B>();
        var withAB = _ecs.GetFilter<PlixFilter<A, B>>();
        var withANotB = _ecs.GetFilter<PlixFilter<A>.Exc<B>>();
        PlixEnt old = _ecs.CreateEnt();
        a.Add(old);
        b.Add(old);
        PlixEnt reborn = default;

        foreach (PlixEnt ent in withAB)
        {
            b.Remove(ent);
            _ecs.DestroyEnt(ent);
            reborn = _ecs.CreateEnt();
            a.Add(reborn);
            b.Add(reborn);
        }

        Assert.NotEqual(old, reborn);
        Assert.Equal([reborn], FilterMembers.Of(withAB));
        Assert.True(withANotB.IsEmpty);
    }

    // While withANotB is iterated, the entity leaves B (a queued take-in) and dies; the new entity of its
    // id has A only and must be the one member at the end.
    [Fact]
    public void DestroyDuringAPassOfAFilterItNeverJoined_TakesInNeitherIt()
    {
        var a = _ecs.GetCompFull<A>();
        var b = _ecs.GetCompFull<B>();
        var withANotB = _ecs.GetFilter<PlixFilter<A>.Exc<B>>();
        PlixEnt runner = _ecs.CreateEnt();
        a.Add(runner);
        PlixEnt victim = _ecs.CreateEnt();
        a.Add(victim);
        b.Add(victim);
        PlixEnt reborn = default;

        foreach (PlixEnt ent in withANotB)
        {
            b.Remove(victim);
            _ecs.DestroyEnt(victim);
            reborn = _ecs.CreateEnt();
            a.Add(reborn);
        }

        Assert.Equal([runner, reborn], FilterMembers.Of(withANotB));
    }

    // A features-group switch clears the world; the id's next entity must start without the old bits,
    // or a filter would take it in and DestroyEnt would remove a component it never had.
    [Fact]
    public void ClearAtAGroupSwitch_LeavesNoBitsForTheIdsNextEntity()
    {
        var a = _ecs.GetCompFull<A>();
        var b = _ecs.GetCompFull<B>();
        var withAB = _ecs.GetFilter<PlixFilter<A, B>>();
        var withANotB = _ecs.GetFilter<PlixFilter<A>.Exc<B>>();
        PlixEnt before = _ecs.CreateEnt();
        a.Add(before);
        b.Add(before);

        _ecs.Clear();
        PlixEnt after = _ecs.CreateEnt();
        a.Add(after);

        Assert.True(withAB.IsEmpty);
        Assert.Equal([after], FilterMembers.Of(withANotB));
        _ecs.DestroyEnt(after);
        Assert.True(withANotB.IsEmpty);
        Assert.False(a.Has(after));
    }

    // An entity destroyed through the table alone keeps its bits; the id's next entity must not inherit them.
    [Fact]
    public void TableCreate_StartsTheIdWithAnEmptyMask()
    {
        var table = new PlixEntities(16);
        var pool = new PlixCompPool<A>(table, (_, _) => { }, (_, _) => { });
        PlixEnt first = table.Create();
        pool.Add(first);
        table.Destroy(first);

        PlixEnt next = table.Create();

        Assert.Equal(0UL, table.CompMasks[next.Id * table.MaskStride]);
    }
}
