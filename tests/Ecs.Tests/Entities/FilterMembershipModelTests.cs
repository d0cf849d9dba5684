using Ecs.Tests.Fixtures;
using Fixtures;
using Plix.Entities;

namespace Ecs.Tests.Entities;

/// <summary>
/// Random adds, removes, creations and destructions, some made while a filter is being walked, checked
/// after every step against membership computed from scratch: the filters' shortcuts (take-ins on the
/// mask alone, removals turned away on the mask) must never leave a member out or keep a stale one.
/// </summary>
public class FilterMembershipModelTests
{
    private readonly PlixEcs _ecs = new();
    private readonly IPlixCompFull<EcsRecords.A> _a;
    private readonly IPlixCompFull<EcsRecords.B> _b;
    private readonly IPlixCompFull<EcsRecords.C> _c;
    private readonly List<PlixEnt> _alive = [];
    private uint _state;

    public FilterMembershipModelTests()
    {
        _a = _ecs.GetCompFull<EcsRecords.A>();
        _b = _ecs.GetCompFull<EcsRecords.B>();
        _c = _ecs.GetCompFull<EcsRecords.C>();
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(7u)]
    [InlineData(2024u)]
    public void Members_MatchTheComponents_AfterEveryStep(uint seed)
    {
        _state = seed;
        var ab = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.B>>();
        var abNoC = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.B>.Exc<EcsRecords.C>>();
        var bNoA = _ecs.GetFilter<PlixFilter<EcsRecords.B>.Exc<EcsRecords.A>>();
        var abc = _ecs.GetFilter<PlixFilter<EcsRecords.A, EcsRecords.B, EcsRecords.C>>();
        PlixFilter[] walked = [ab, abNoC, bNoA, abc];
        for (var step = 0; step < 600; step++)
        {
            if (Next(4) == 0)
            {
                // Several changes while one filter is walked: they are queued and applied when the walk ends.
                var filter = walked[Next(walked.Length)];
                var changes = 1 + Next(6);
                foreach (PlixEnt _ in filter)
                {
                    if (changes-- <= 0)
                    {
                        break;
                    }

                    Change();
                }
            }
            else
            {
                Change();
            }

            AssertMembers(ab, e => _a.Has(e) && _b.Has(e), step);
            AssertMembers(abNoC, e => _a.Has(e) && _b.Has(e) && !_c.Has(e), step);
            AssertMembers(bNoA, e => _b.Has(e) && !_a.Has(e), step);
            AssertMembers(abc, e => _a.Has(e) && _b.Has(e) && _c.Has(e), step);
        }
    }

    private void Change()
    {
        if (_alive.Count < 4 || Next(10) == 0)
        {
            _alive.Add(_ecs.CreateEnt());
            return;
        }

        var ent = _alive[Next(_alive.Count)];
        switch (Next(7))
        {
            case 0:
                _ecs.DestroyEnt(ent);
                _alive.Remove(ent);
                break;
            case 1 or 2:
                Toggle(_a, ent);
                break;
            case 3 or 4:
                Toggle(_b, ent);
                break;
            default:
                Toggle(_c, ent);
                break;
        }
    }

    private static void Toggle<T>(IPlixCompFull<T> pool, PlixEnt ent)
        where T : struct, IPlixEntryComp
    {
        if (pool.Has(ent))
        {
            pool.Remove(ent);
        }
        else
        {
            pool.Add(ent);
        }
    }

    private void AssertMembers(PlixFilter filter, Func<PlixEnt, bool> qualifies, int step)
    {
        var expected = _alive.Where(qualifies).OrderBy(e => e.Id).ToList();
        var actual = FilterMembers.Of(filter).OrderBy(e => e.Id).ToList();
        Assert.True(expected.SequenceEqual(actual), $"step {step}: expected [{string.Join(", ", expected)}], filter holds [{string.Join(", ", actual)}]");
    }

    // A small fixed generator: the same seed gives the same sequence of changes on every run.
    private int Next(int bound)
    {
        _state = (_state * 1664525u) + 1013904223u;
        return (int)((_state >> 8) % (uint)bound);
    }
}
