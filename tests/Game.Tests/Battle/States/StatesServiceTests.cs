/*
 * Drives StatesService directly, without stepping frames: the tests call TryReset and ToNextState
 * with a writer from their own pools context and then read the announced events back from that
 * context. The shell world only supplies the service.
 */
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Tests.Support;
using Plix.Pools;
using EState = Game.Battle.States.StatesService.EState;

namespace Game.Tests.Battle.States;

/// <summary>The state advances one step at a time, wraps after ToBuild, and marks the location's first cycle.</summary>
public sealed class StatesServiceTests : IDisposable
{
    private readonly ShellWorld _world = new();
    private readonly PlixPoolsContext _pools = new();
    private readonly StatesService _service;

    public StatesServiceTests() => _service = _world.Ctx.Plix.Services.Get<StatesService>();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_first_cycle_up_to_its_closing_wait_is_announced_as_init_and_the_next_build_is_not()
    {
        _service.TryReset(Writer);
        // The reset announces the first Wait and the six steps add one event each, hence seven in
        // the list. Init covers the second Wait too and ends with the second Build.
        for (var i = 0; i < 6; i++)
        {
            _service.ToNextState(Writer);
        }

        Assert.Equal(
            [(true, EState.Wait), (true, EState.Build), (true, EState.ToFight), (true, EState.Fight), (true, EState.ToBuild),
                (true, EState.Wait), (false, EState.Build)],
            Events());
        Assert.Equal(EState.Build, _service.State);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(7)]
    public void A_reset_from_any_state_announces_an_init_wait_and_starts_the_first_cycle_again(int steps)
    {
        // One step stops in Build and three in Fight, both in the first cycle; seven reach ToFight
        // of the second, where init is already off.
        _service.TryReset(Writer);
        for (var i = 0; i < steps; i++)
        {
            _service.ToNextState(Writer);
        }

        // Moves the pools on a frame, so the list read below holds just the events of the second
        // reset and the step after it.
        _pools.OnNextFrame();
        _service.TryReset(Writer);
        _service.ToNextState(Writer);

        Assert.Equal([(true, EState.Wait), (true, EState.Build)], Events());
    }

    private IPlixSignalWrite<StateChangedEv> Writer => _pools.GetSignalWrite<StateChangedEv>();

    private List<(bool IsInit, EState State)> Events()
    {
        var events = new List<(bool, EState)>();
        foreach (ref var ev in _pools.GetSignalRead<StateChangedEv>())
        {
            events.Add((ev.IsInit, ev.State));
        }

        return events;
    }
}
