using Plix.Entities;
using static Fixtures.EcsRecords;

namespace Ecs.Tests.Entities;

/// <summary>A reader holds a pool's arrays; it must never read a record that has moved, nor a missing one.</summary>
public class PlixCompReaderTests
{
    private readonly PlixEcs _ecs = new();
    private readonly IPlixCompFull<A> _a;

    public PlixCompReaderTests() => _a = _ecs.GetCompFull<A>();

    // Adds that grow the record array, with or without the index, while a reader is held: reads and
    // writes through the old reader must reach the records the pool now holds.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReaderMadeBeforeThePoolGrows_ReachesTheCurrentRecords(bool indexGrowsToo)
    {
        var ents = Enumerable.Range(0, 41).Select(_ => _ecs.CreateEnt()).ToList();
        // Adding to the highest id first sizes the index for every later add.
        PlixEnt first = indexGrowsToo ? ents[0] : ents[40];
        _a.Add(first).X = 1;
        var reader = new PlixCompReader<A>(_a);

        List<PlixEnt> later = indexGrowsToo ? ents[1..] : ents[..40];
        for (int i = 0; i < later.Count; i++)
        {
            _a.Add(later[i]).X = 100 + i;
        }
        reader.Get(first).X += 10;
        reader.Get(later[39]).X += 10;

        Assert.Equal(11, _a.Get(first).X);
        Assert.Equal(149, _a.Get(later[39]).X);

        // Has answers as the pool does, through the held index and past it.
        _a.Remove(later[0]);
        foreach (PlixEnt e in ents)
        {
            Assert.Equal(_a.Has(e), reader.Has(e));
        }
        Assert.False(reader.Has(later[0]));
        Assert.True(reader.Has(later[39]));
    }

    [Fact]
    public void RemovedStaleAndClearedRecords_FailAsThePoolsGet()
    {
        PlixEnt gone = _ecs.CreateEnt();
        _a.Add(gone);
        PlixEnt kept = _ecs.CreateEnt();
        _a.Add(kept).X = 3;
        var reader = new PlixCompReader<A>(_a);
        _ecs.DestroyEnt(gone);
        PlixEnt reused = _ecs.CreateEnt();
        _a.Add(reused).X = 5;

        Assert.Equal($"{gone} does not have A", Assert.Throws<Exception>(() => new PlixCompReader<A>(_a).Get(gone)).Message);
        Assert.Equal(5, reader.Get(reused).X);
        Assert.Equal(3, reader.Get(kept).X);
        Assert.True(reader.Has(kept));
        Assert.False(reader.Has(gone));

        _ecs.Clear();
        Assert.Equal($"{kept} does not have A", Assert.Throws<Exception>(() => new PlixCompReader<A>(_a).Get(kept)).Message);
        Assert.Equal("0-0 does not have A", Assert.Throws<Exception>(() => new PlixCompReader<A>(_a).Get(default)).Message);
    }
}
