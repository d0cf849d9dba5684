using Game.Battle.Hud;
using Game.Battle.Hud.Commands;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Battle.Wave.Events;
using Game.Combat.Bars.Commands;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.States;

/// <summary>
/// Entering Fight shows the pause and speed buttons and the progress bars and runs the clock at the fight speed.
/// The end of a wave but the last moves on to ToBuild, only while the state is Fight; after the last wave the
/// location result takes over.
/// </summary>
public sealed class FightStateSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixNfSignalRead<WaveEndedEv> _waveEndedEv = null!;
    private readonly IPlixSignalWrite<ShowProgressBarsCmd> _showProgressBarsCmd = null!;
    private readonly IPlixSignalWrite<SetPauseBtnStateCmd> _setPauseBtnStateCmd = null!;
    private readonly IPlixSignalWrite<SetSpeedUpBtnStateCmd> _setSpeedUpBtnStateCmd = null!;
    private readonly IPlixNfSignalWrite<ChangeStateCmd> _changeStateCmd = null!;
    private readonly BattleService _battleService = null!;
    private readonly StatesService _statesService = null!;

    public void Run()
    {
        HandleState();
        HandleWaveEnd();
    }

    private void HandleState()
    {
        if (_stateChangedEv.IsEmpty || _stateChangedEv.GetAny().State != StatesService.EState.Fight)
        {
            return;
        }

        _setPauseBtnStateCmd.Add().Set(true);
        _setSpeedUpBtnStateCmd.Add().Set(true);
        _battleService.RevertFightTimeScale();
        _showProgressBarsCmd.Add();
    }

    private void HandleWaveEnd()
    {
        // A wave end read outside Fight (a second battle click skipped ahead) must not advance the cycle again.
        if (!_waveEndedEv.IsEmpty && !_waveEndedEv.GetAny().IsLast && _statesService.State == StatesService.EState.Fight)
        {
            _changeStateCmd.AddNf();
        }
    }
}
