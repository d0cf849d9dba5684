/*
 * Checks the balance rule of MoneyService together with the signals it announces. Change writes
 * into a private pool and Deltas reads the same pool back; no frame is stepped, so the
 * announcements of a whole test stay countable.
 */
using Game.Rewards;
using Game.Shared.Money.Events;
using Plix.Pools;

namespace Game.Tests.Rewards;

/// <summary>The battle money changes by any amount that keeps it at 0 or above, and announces every change.</summary>
public sealed class MoneyServiceTests
{
    private readonly PlixPoolsContext _pools = new();
    private readonly MoneyService _service = new();

    [Fact]
    public void Every_change_is_announced_with_its_delta_also_a_change_of_0()
    {
        Change(10f);
        Change(0f);

        Assert.Equal(10f, _service.Mb);
        Assert.Equal([10f, 0f], Deltas());
    }

    /// <summary>
    /// From a balance of 3, a change of -3 ends at exactly 0 and passes, while -3.0001 is refused:
    /// the limit has no tolerance.
    /// </summary>
    [Theory]
    [InlineData(-3f, true, 0f)]
    [InlineData(-5f, false, 3f)]
    [InlineData(-3.0001f, false, 3f)]
    public void A_change_below_0_fails_and_changes_nothing(float delta, bool isAllowed, float balance)
    {
        Change(3f);

        Assert.Equal(isAllowed, _service.CanChangeMb(delta));
        if (isAllowed)
        {
            Change(delta);
        }
        else
        {
            var error = Assert.Throws<InvalidOperationException>(() => Change(delta));
            Assert.StartsWith("cannot change mb 3 by -", error.Message, StringComparison.Ordinal);
        }

        Assert.Equal(balance, _service.Mb);
        // The opening change of 3 is announced in each case, and a refused one adds no event, so
        // the count is 2 or 1.
        Assert.Equal(isAllowed ? 2 : 1, Deltas().Count);
    }

    private void Change(float delta) => _service.ChangeMb(delta, _pools.GetSignalWrite<MbChangedEv>());

    private List<float> Deltas()
    {
        var deltas = new List<float>();
        foreach (ref var ev in _pools.GetSignalRead<MbChangedEv>())
        {
            deltas.Add(ev.Delta);
        }

        return deltas;
    }
}
