/*
 * Checks how ExpService turns added experience into levels, with a short need table in place of
 * the shipped one. The service writes its events into a pool owned by the test, and since no frame
 * ever runs, the events of all calls stay there in order, including the reset made in the
 * constructor. Helpers read them back, so state and events can be compared after several
 * additions.
 */
using Game.Battle.Exp;
using Game.Battle.Exp.Events;
using Game.Tests.Support;
using Plix.Pools;

namespace Game.Tests.Battle.Exp;

/// <summary>Experience gathers towards the next level, one level per addition, the table's last entry repeating.</summary>
public sealed class ExpServiceTests : IDisposable
{
    private readonly ShellWorld _world = new();
    private readonly PlixPoolsContext _pools = new();
    private readonly ExpService _service;

    public ExpServiceTests()
    {
        // The table is indexed by the current level: level 1 needs 10, level 2 needs 20, and later
        // levels reuse 20. It must be set before Reset, which takes the first need from it.
        _world.Ctx.Configs.ConfigExp.LvlToNeedExp = [0, 10, 20];
        _service = _world.Ctx.Plix.Services.Get<ExpService>();
        _service.Reset(_pools.GetSignalWrite<ExpResetEv>());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_reset_starts_at_level_1_with_the_first_need_and_announces_itself()
    {
        Add(25f);
        Assert.Equal(2, _service.Lvl);

        _service.Reset(_pools.GetSignalWrite<ExpResetEv>());

        Assert.Equal((0f, 10f, 1), (_service.Exp, _service.NeedExp, _service.Lvl));
        // One event comes from the constructor's reset and one from this test.
        Assert.Equal(2, Count<ExpResetEv>());
    }

    [Fact]
    public void Levels_rise_one_per_addition_and_the_last_need_repeats_past_the_table()
    {
        Add(25f);
        // 25 - 10 leaves 15 towards the new need of 20; then 15 + 30 - 20 leaves 25, already above
        // the need, yet only one level is gained.
        Assert.Equal((15f, 20f, 2), (_service.Exp, _service.NeedExp, _service.Lvl));

        Add(30f);
        Assert.Equal((25f, 20f, 3), (_service.Exp, _service.NeedExp, _service.Lvl));

        // The surplus above the need is kept until the next addition, even one of 0.
        Add(0f);
        Assert.Equal((5f, 20f, 4), (_service.Exp, _service.NeedExp, _service.Lvl));
        Assert.Equal([2, 3, 4], Levels());
    }

    [Fact]
    public void An_amount_worth_several_levels_raises_one_and_keeps_the_rest_above_the_need()
    {
        Add(100f);

        Assert.Equal((90f, 20f, 2), (_service.Exp, _service.NeedExp, _service.Lvl));
        Assert.Equal([2], Levels());
    }

    /// <summary>
    /// 9.999999 is close enough to 10 to count, while 9.99 is not. Subtracting the need can then
    /// leave Exp slightly below 0, which is why the check accepts negative values.
    /// </summary>
    [Theory]
    [InlineData(9.99f, 1)]
    [InlineData(9.999999f, 2)]
    [InlineData(10f, 2)]
    public void Reaching_the_need_approximately_counts_as_reaching_the_level(float amount, int lvl)
    {
        Add(amount);

        Assert.Equal(lvl, _service.Lvl);
        Assert.True(lvl == 1 || _service.Exp <= 0f);
    }

    [Fact]
    public void The_addition_event_carries_the_amount_added_not_the_new_total()
    {
        Add(4f);
        Add(7f);

        var added = new List<float>();
        foreach (ref var ev in _pools.GetSignalRead<ExpAddedEv>())
        {
            added.Add(ev.Delta);
        }

        Assert.Equal([4f, 7f], added);
        Assert.Equal([2], Levels());
        // 4 + 7 = 11 passes the need of 10 and leaves 1, compared to 5 decimals because of float
        // rounding.
        Assert.Equal(1f, _service.Exp, 5);
    }

    private void Add(float amount) =>
        _service.AddExp(amount, _pools.GetSignalWrite<ExpAddedEv>(), _pools.GetSignalWrite<LvlAddedEv>());

    private List<int> Levels()
    {
        var levels = new List<int>();
        foreach (ref var ev in _pools.GetSignalRead<LvlAddedEv>())
        {
            levels.Add(ev.NewLvl);
        }

        return levels;
    }

    private int Count<T>()
        where T : struct, IPlixEntrySignal
    {
        var count = 0;
        foreach (ref var _ in _pools.GetSignalRead<T>())
        {
            count++;
        }

        return count;
    }
}
