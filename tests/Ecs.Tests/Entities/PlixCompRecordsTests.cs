using Plix.Entities;
using static Fixtures.EcsRecords;

namespace Ecs.Tests.Entities;

/// <summary>A walk in slot order must report each live record once, with its entity, and no released one as live.</summary>
public class PlixCompRecordsTests
{
    private readonly PlixEcs _ecs = new();
    private readonly IPlixCompFull<A> _a;

    public PlixCompRecordsTests() => _a = _ecs.GetCompFull<A>();

    [Fact]
    public void Walk_FindsEveryLiveRecordWithItsEntity_AfterRemovalsDestructionsAndReuse()
    {
        var ents = Enumerable.Range(0, 40).Select(_ => _ecs.CreateEnt()).ToList();
        foreach (var ent in ents)
        {
            _a.Add(ent).X = ents.IndexOf(ent);
        }

        // A removed component, a destroyed entity and a slot handed to a new entity: three ways a slot changes hands.
        _a.Remove(ents[3]);
        _ecs.DestroyEnt(ents[7]);
        ents.RemoveAt(7);
        PlixEnt late = _ecs.CreateEnt();
        _a.Add(late).X = 100;
        ents.Add(late);

        var live = new Dictionary<PlixEnt, int>();
        var records = new PlixCompRecords<A>(_a);
        for (var slot = 0; slot < records.Count; slot++)
        {
            if (records.TryGetOwner(slot, out var ent))
            {
                live.Add(ent, records[slot].X);
            }
        }

        var expected = ents.Where(_a.Has).ToDictionary(e => e, e => _a.Get(e).X);
        Assert.Equal(expected.OrderBy(p => p.Value), live.OrderBy(p => p.Value));
        Assert.DoesNotContain(ents[3], live.Keys);
        Assert.Equal(100, live[late]);
    }

    [Fact]
    public void WritesThroughTheWalk_ReachThePool_AndAClearedPoolHasNoSlots()
    {
        PlixEnt ent = _ecs.CreateEnt();
        _a.Add(ent).X = 1;
        var records = new PlixCompRecords<A>(_a);
        Assert.True(records.TryGetOwner(0, out var owner));
        Assert.Equal(ent, owner);
        records[0].X = 5;
        Assert.Equal(5, _a.Get(ent).X);

        _ecs.Clear();
        Assert.Equal(0, new PlixCompRecords<A>(_a).Count);
    }
}
