using Game.Battle.Hud;
using Game.Battle.Hud.Commands;
using Game.Battle.Hud.Events;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Battle.Wave.Events;
using Game.Combat.Bars.Commands;
using Game.Tests.Support;
using Plix.Pools;
using EState = Game.Battle.States.StatesService.EState;

namespace Game.Tests.Battle.States;

/// <summary>Entering Fight shows its buttons and bars at the fight speed; a wave end moves on only from Fight and only before the last wave.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class FightStateSystemTests : IDisposable
{
    private readonly CombatWorld.NfLog<ChangeStateCmd> _changes = new();
    private readonly CombatWorld.Log<SetPauseBtnStateCmd> _pause = new();
    private readonly CombatWorld.Log<SetSpeedUpBtnStateCmd> _speed = new();
    private readonly CombatWorld.Log<ShowProgressBarsCmd> _bars = new();
    private readonly CombatWorld _world;
    private readonly StatesService _states;

    public FightStateSystemTests()
    {
        _world = new CombatWorld(() => [new FightStateSystem(), _changes, _pause, _speed, _bars]);
        _states = _world.Plix.Services.Get<StatesService>();

        // The battle feature's first start chooses x1; the location change that does it is not in this world.
        _world.Plix.Services.Get<BattleService>().SetFightTimeScale(1f, new PlixPoolsContext().GetSignalWrite<FightTimeScaleChangedEv>());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Entering_fight_shows_the_pause_and_speed_buttons_and_the_progress_bars_at_the_fight_speed()
    {
        _world.Host.Time.TimeScale = 0.25f;
        EnterState(EState.Fight);
        _world.Host.Step();

        Assert.True(Assert.Single(_pause.Seen).Signal.State);
        Assert.Null(_pause.Seen[0].Signal.ForceSet);
        Assert.True(Assert.Single(_speed.Seen).Signal.State);
        Assert.Single(_bars.Seen);
        Assert.Equal(1f, _world.Host.Time.TimeScale);
        Assert.Empty(_changes.Seen);
    }

    [Theory]
    [InlineData(EState.Fight, false, 1)]
    [InlineData(EState.Fight, true, 0)]
    [InlineData(EState.ToFight, false, 0)]
    [InlineData(EState.ToBuild, false, 0)]
    public void A_wave_end_moves_on_only_in_fight_and_not_after_the_last_wave(EState state, bool isLast, int changes)
    {
        EnterState(state);
        _world.Host.Step();
        _world.Plix.Pools.GetNfSignalWrite<WaveEndedEv>().AddNf().IsLast = isLast;
        _world.Host.Step(4);

        Assert.Equal(changes, _changes.Seen.Count);
        Assert.Equal(state, _states.State);
    }

    /// <summary>Walks the cycle to the state with its events unread, then announces only that state.</summary>
    private void EnterState(EState state)
    {
        var unread = new PlixPoolsContext().GetSignalWrite<StateChangedEv>();
        _states.TryReset(unread);
        while (_states.State != state)
        {
            _states.ToNextState(unread);
        }

        _world.Plix.Pools.GetSignalWrite<StateChangedEv>().Add().State = state;
    }
}
