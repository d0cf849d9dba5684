/*
 * Tests the entity table on its own, without pools or filters. Create hands out an id with a
 * generation, Destroy releases the id for reuse, and IsAlive accepts a handle only while its
 * generation is the current one. The alive ids are kept packed at the front of an array, which the
 * AliveIds helper reads to check their order.
 */
using Plix.Entities;

namespace Ecs.Tests.Entities;

public class PlixEntitiesTests
{
    private readonly PlixEntities _table = new(16);

    [Fact]
    public void NewTable_HandsOutIdsFromZeroAtGenerationOne()
    {
        Assert.Equal("0-1", _table.Create().ToString());
        Assert.Equal("1-1", _table.Create().ToString());
        Assert.Equal("2-1", _table.Create().ToString());
    }

    [Fact]
    public void ReusedId_GetsAGenerationTwoHigher()
    {
        PlixEnt first = _table.Create();
        _table.Destroy(first);
        PlixEnt second = _table.Create();
        Assert.Equal(new PlixEnt(0, 3), second);
        Assert.False(_table.IsAlive(first));
        Assert.True(_table.IsAlive(second));
    }

    [Fact]
    public void DestroyedIds_AreReusedLastDestroyedFirst()
    {
        var ents = Enumerable.Range(0, 6).Select(_ => _table.Create()).ToArray();
        // Released ids come back like a stack: 3 and then 5 go in, so 5 is handed out first and
        // then 3, both at generation 3.
        _table.Destroy(ents[3]);
        _table.Destroy(ents[5]);
        Assert.Equal(new PlixEnt(5, 3), _table.Create());
        Assert.Equal(new PlixEnt(3, 3), _table.Create());
    }

    [Fact]
    public void Destroy_FillsTheHoleWithTheLastAliveId()
    {
        var ents = Enumerable.Range(0, 4).Select(_ => _table.Create()).ToArray();
        // Destroying 1 in [0, 1, 2, 3] moves the last id, 3, into its place. Destroying 3 then has
        // to find it at its new position, which gives [0, 2].
        _table.Destroy(ents[1]);
        Assert.Equal([0, 3, 2], AliveIds());
        _table.Destroy(ents[3]);
        Assert.Equal([0, 2], AliveIds());
        _table.Destroy(ents[0]);
        Assert.Equal([2], AliveIds());
        Assert.True(_table.IsAlive(ents[2]));
    }

    [Fact]
    public void DestroyingADeadOrStaleHandle_ChangesNothing()
    {
        PlixEnt old = _table.Create();
        _table.Destroy(old);
        _table.Destroy(old);
        PlixEnt current = _table.Create();
        _table.Destroy(old);
        Assert.True(_table.IsAlive(current));
        Assert.Equal(1, _table.AliveCount);
        // Had a repeated destroy released id 0 again, the next create would share it.
        Assert.Equal(new PlixEnt(1, 1), _table.Create());
    }

    [Fact]
    public void NullZeroGenAndOutOfRangeHandles_AreNotAlive()
    {
        _table.Create();
        // Id 0 is in use here at generation 1, so 0-0 is refused by its generation. Id 1000 lies
        // beyond the table and must give false rather than an index error.
        Assert.False(_table.IsAlive(default));
        Assert.False(_table.IsAlive(new PlixEnt(0, 0)));
        Assert.False(_table.IsAlive(new PlixEnt(1000, 1)));
    }

    [Fact]
    public void Clear_KillsEveryHandleAndRaisesGenerations()
    {
        PlixEnt a = _table.Create();
        PlixEnt b = _table.Create();
        _table.Clear();
        Assert.False(_table.IsAlive(a));
        Assert.False(_table.IsAlive(b));
        PlixEnt next = _table.Create();
        Assert.Equal(new PlixEnt(0, 3), next);
        Assert.Equal([0], AliveIds());
    }

    [Fact]
    public void ManyCreates_GrowEveryArray()
    {
        // A hundred entities exceed the 16 passed to the constructor, and handles made before the
        // growth must still be alive after it.
        var ents = Enumerable.Range(0, 100).Select(_ => _table.Create()).ToList();
        Assert.All(ents, e => Assert.True(_table.IsAlive(e)));
        Assert.Equal(100, ents.Distinct().Count());
    }

    /// <summary>
    /// Only the first count entries of ids are alive, so the rest is cut off. Also checks that the
    /// set stores each alive entity under its own id.
    /// </summary>
    private int[] AliveIds()
    {
        (PlixSet<PlixEnt> set, int[] ids, int count) = _table.GetAllAlive();
        Assert.All(ids[..count], id => Assert.Equal(id, set.Get(id).Id));
        return ids[..count];
    }
}
