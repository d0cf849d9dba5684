/*
 * Pushes values to the top panel only in frames that carry a matching signal. Wave, money,
 * experience and level are read from their services, while the fight speed comes with its event.
 * Button commands pass through two flags that live across frames: a command with ForceSet writes
 * its flag, and plain commands are dropped while the flag is true. Init only fetches the panel, so
 * it must run before Run but sets no values itself.
 */
using Game.Battle.Exp;
using Game.Battle.Exp.Events;
using Game.Battle.Hud.Commands;
using Game.Battle.Hud.Events;
using Game.Battle.Wave;
using Game.Battle.Wave.Events;
using Game.Rewards;
using Game.Screens;
using Game.Shared.Money.Events;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.Hud;

/// <summary>
/// The top panel follows money, the wave to come, experience, level and fight speed; the pause and speed
/// buttons follow the state commands unless a forced state holds them.
/// </summary>
public sealed class UiTopPanelSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<WavesResetEv> _wavesResetEv = null!;
    private readonly IPlixNfSignalRead<WaveEndedEv> _waveEndedEv = null!;
    private readonly IPlixSignalRead<MbChangedEv> _mbChangedEv = null!;
    private readonly IPlixSignalRead<ExpAddedEv> _expAddedEv = null!;
    private readonly IPlixSignalRead<ExpResetEv> _expResetEv = null!;
    private readonly IPlixSignalRead<LvlAddedEv> _lvlAddedEv = null!;
    private readonly IPlixSignalRead<FightTimeScaleChangedEv> _fightTimeScaleChangedEv = null!;
    private readonly IPlixSignalRead<ResetBtnsForcedStateCmd> _resetBtnsForcedStateCmd = null!;
    private readonly IPlixSignalRead<SetPauseBtnStateCmd> _setPauseBtnStateCmd = null!;
    private readonly IPlixSignalRead<SetSpeedUpBtnStateCmd> _setSpeedUpBtnStateCmd = null!;
    private readonly WaveService _waveService = null!;
    private readonly MoneyService _moneyService = null!;
    private readonly ExpService _expService = null!;
    private UiTopPanel _topPanel = null!;
    /// <summary>
    /// Written by pause commands that carry ForceSet and cleared by ResetBtnsForcedStateCmd; the
    /// speed button has its own flag, so one button can be held while the other still follows plain
    /// commands.
    /// </summary>
    private bool _isPauseBtnStateForced;
    private bool _isSpeedUpBtnStateForced;

    public void Init(IPlixSystemsInitData initData) => _topPanel = ((ICtxForSystems)initData).Ui.Get<UiTopPanel>();

    public void Run()
    {
        HandleWaveCounter();
        HandleMsChange();
        HandleExpChange();
        HandleLvlChange();
        HandleFightTimeScaleText();
        // Comes before the two button handlers, so a plain command in the same frame as a reset
        // already gets through.
        HandleBtnReset();
        HandlePauseBtnState();
        HandleSpeedUpBtnState();
    }

    private void HandleWaveCounter()
    {
        if (!_wavesResetEv.IsEmpty)
        {
            SetWaveCount();
        }

        // The end of the last wave leaves the counter as it is.
        if (!_waveEndedEv.IsEmpty && !_waveEndedEv.GetAny().IsLast)
        {
            SetWaveCount();
        }
    }

    /// <summary>
    /// Adding 1 turns the service's number into the wave to come: with WaveNumber 0 and 10 waves in
    /// total the panel gets 1 and 10.
    /// </summary>
    private void SetWaveCount() => _topPanel.SetWaveCount(_waveService.WaveNumber + 1, _waveService.TotalWaves);

    private void HandleMsChange()
    {
        if (!_mbChangedEv.IsEmpty)
        {
            // The total is read from the service, not from the event, so several changes in one
            // frame need only one update.
            _topPanel.SetMb(_moneyService.Mb);
        }
    }

    private void HandleExpChange()
    {
        if (!_expAddedEv.IsEmpty || !_expResetEv.IsEmpty)
        {
            _topPanel.SetExpAmount(_expService.Exp, _expService.NeedExp);
        }
    }

    private void HandleLvlChange()
    {
        // ExpResetEv is read here as well as in HandleExpChange, because a reset must refresh both
        // the amount and the level.
        if (!_lvlAddedEv.IsEmpty || !_expResetEv.IsEmpty)
        {
            _topPanel.SetLvl(_expService.Lvl);
        }
    }

    private void HandleFightTimeScaleText()
    {
        if (!_fightTimeScaleChangedEv.IsEmpty)
        {
            _topPanel.SetTimeScale(_fightTimeScaleChangedEv.GetAny().Scale);
        }
    }

    private void HandleBtnReset()
    {
        if (!_resetBtnsForcedStateCmd.IsEmpty)
        {
            _isPauseBtnStateForced = false;
            _isSpeedUpBtnStateForced = false;
        }
    }

    private void HandlePauseBtnState()
    {
        foreach (ref var cmd in _setPauseBtnStateCmd)
        {
            // ForceSet has three cases. Null is a plain command; true starts holding the button
            // and false lets it go, and both still apply their own State. For example, ForceSet
            // true with State false sets the panel to false, and a later plain State true is then
            // ignored.
            if (cmd.ForceSet is { } isForced)
            {
                _isPauseBtnStateForced = isForced;
            }
            else if (_isPauseBtnStateForced)
            {
                // A forced state holds: the rest of this frame's commands are dropped too.
                return;
            }

            _topPanel.SetPauseBtnState(cmd.State);
        }
    }

    private void HandleSpeedUpBtnState()
    {
        foreach (ref var cmd in _setSpeedUpBtnStateCmd)
        {
            if (cmd.ForceSet is { } isForced)
            {
                _isSpeedUpBtnStateForced = isForced;
            }
            else if (_isSpeedUpBtnStateForced)
            {
                // Leaves the method, not just this command, as in HandlePauseBtnState.
                return;
            }

            _topPanel.SetSpeedUpBtnState(cmd.State);
        }
    }
}
