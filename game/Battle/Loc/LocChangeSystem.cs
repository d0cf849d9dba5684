/*
 * Serves the restart and next-location commands, which share ResetLoc and ApplyStartReward. A
 * restart rebuilds the location that LocService already holds and counts an attempt; a change
 * first moves LocService on and rebuilds only when AutoLoad is set. ResetLoc mixes direct service
 * calls with queued commands that other systems carry out. Init has to run first, because it
 * stores the grid and location configuration used by the reset and the reward.
 */
using Game.Battle.Buildings.Commands;
using Game.Battle.Drag;
using Game.Battle.Exp;
using Game.Battle.Exp.Events;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Battle.Hand.Commands;
using Game.Battle.Hud;
using Game.Battle.Hud.Commands;
using Game.Battle.Hud.Events;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Battle.Tutor;
using Game.Battle.Tutor.Commands;
using Game.Battle.Wave;
using Game.Battle.Wave.Events;
using Game.Combat.Buffs;
using Game.Combat.Buffs.Commands;
using Game.Combat.Effects.Commands;
using Game.Combat.Proj.Commands;
using Game.Combat.Units.Commands;
using Game.Configs;
using Game.Configs.Rewards;
using Game.Rewards;
using Game.Screens;
using Game.Shared.Money.Events;
using Game.Shared.Rewards.Commands;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Battle.Loc;

/// <summary>
/// Starts the current location again or moves to the next one; a start resets the battle's parts in one fixed
/// order and pays the start reward after the money is back at 0.
/// </summary>
public sealed class LocChangeSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<RestartLocCmd> _restartLocCmd = null!;
    private readonly IPlixSignalRead<SetNextLocCmd> _setNextLocCmd = null!;
    private readonly IPlixSignalWrite<StartTutorCmd> _startTutorCmd = null!;
    private readonly IPlixSignalWrite<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixSignalWrite<ExpResetEv> _expResetEv = null!;
    private readonly IPlixSignalWrite<MbChangedEv> _mbChangedEv = null!;
    private readonly IPlixSignalWrite<ApplyRewardCmd> _applyRewardCmd = null!;
    private readonly InputService _inputService = null!;
    private readonly DragService _dragService = null!;
    private readonly IPlixSignalWrite<ClearBuildingsPoolCmd> _clearBuildingsPoolCmd = null!;
    private readonly IPlixSignalWrite<ClearHandCmd> _clearHandCmd = null!;
    private readonly IPlixSignalWrite<WavesResetEv> _wavesResetEv = null!;
    private readonly IPlixSignalWrite<ClearUnitsPoolCmd> _clearUnitsPoolCmd = null!;
    private readonly IPlixSignalWrite<ClearEffectsPoolCmd> _clearEffectsPoolCmd = null!;
    private readonly IPlixSignalWrite<ResetBtnsForcedStateCmd> _resetBtnsForcedStateCmd = null!;
    private readonly IPlixSignalWrite<FightTimeScaleChangedEv> _fightTimeScaleChangedEv = null!;
    private readonly IPlixNfSignalWrite<QorViewShowCmd> _viewShowCmd = null!;
    private readonly IPlixSignalWrite<DestroyBuffPreviewsCmd> _destroyBuffPreviewsCmd = null!;
    private readonly IPlixSignalWrite<ClearProjsPoolCmd> _clearProjsPoolCmd = null!;
    private readonly StatesService _statesService = null!;
    private readonly LocService _locService = null!;
    private readonly WaveService _waveService = null!;
    private readonly GridService _gridService = null!;
    private readonly ExpService _expService = null!;
    private readonly BuffsService _buffsService = null!;
    private readonly RewardsService _rewardsService = null!;
    private readonly MoneyService _moneyService = null!;
    private readonly HandService _handService = null!;
    private readonly BattleService _battleService = null!;
    private readonly TutorService _tutorService = null!;
    private ConfigGrid _configGrid = null!;
    private ConfigLocs _configLocs = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var configs = ((ICtxForSystems)initData).Configs;
        _configGrid = configs.Grid;
        _configLocs = configs.Locs;
        // Both panels are requested once here; BuildStateSystem requests the build panel again on
        // each entry into Build.
        _viewShowCmd.AddNf().Set<UiTopPanel>(true);
        _viewShowCmd.AddNf().Set<UiBuildPanel>(true);

        // The fight speed starts at x1 once per program start; a location reset keeps it.
        _battleService.SetFightTimeScale(1f, _fightTimeScaleChangedEv);
    }

    public void Run()
    {
        HandleLocRestart();
        HandleLocChange();
    }

    private void HandleLocRestart()
    {
        if (_restartLocCmd.IsEmpty)
        {
            return;
        }

        ResetLoc();
        _locService.IncAttempt();
        // True only for area 0, location 0. ResetLoc leaves the tutorial step alone there, so the
        // tutorial is put back to its start here.
        if (_locService.IsTutorialLoc)
        {
            _startTutorCmd.Add();
            _tutorService.ResetTutor();
        }

        ApplyStartReward();
    }

    private void HandleLocChange()
    {
        if (_setNextLocCmd.IsEmpty)
        {
            return;
        }

        var isAutoLoad = _setNextLocCmd.GetAny().AutoLoad;
        // Must come before ResetLoc, which reads the area, the location and IsTutorialLoc from the
        // service. After the last location of the last area the service keeps the same one, so
        // AutoLoad then starts that one again.
        _locService.SetNextLoc();
        // Without AutoLoad only the service's current location has moved; the board stays as it is
        // until a restart command rebuilds it.
        if (isAutoLoad)
        {
            ResetLoc();
            ApplyStartReward();
        }
    }

    private void ResetLoc()
    {
        if (!_locService.IsTutorialLoc)
        {
            // The tutorial's steps belong to its own location; another one started from it must not run them.
            _tutorService.Step = TutorService.EStep.Disable;
        }

        _handService.Reset();
        _inputService.Reset();
        _dragService.Reset();
        _battleService.Reset();
        _rewardsService.Reset();
        _buffsService.Reset();
        // Follows Reset so that the available buffs are worked out from the reset state.
        _buffsService.UpdateAvailableBuffs();
        // The service gets the event writer so that it can report the reset; UiTopPanelSystem
        // answers ExpResetEv by refreshing the experience and the level.
        _expService.Reset(_expResetEv);
        // Subtracts the whole balance, so 120 changes by -120 and ends at 0. Going through
        // ChangeMb also hands over the event that makes the top panel show the new amount.
        _moneyService.ChangeMb(-_moneyService.Mb, _mbChangedEv);
        _waveService.Reset(_wavesResetEv);
        // Listeners such as BuildStateSystem and StateCameraMove learn of a new first cycle
        // through this event, so the writer is passed along.
        _statesService.TryReset(_stateChangedEv);
        _gridService.Reset();
        // Builds from the location held by the service at this moment. It stands between Reset,
        // which would otherwise undo it, and UpdateBlockersPrice, which is meant for the blockers
        // of the new grid.
        _gridService.GenerateGrid(_locService.Area, _locService.Loc);
        _gridService.UpdateBlockersPrice(_configGrid.RemoveBlockerPrice);
        // From here on the work is only queued: the clearing happens when the systems that read
        // these commands run, so code in this method cannot count on empty pools.
        _clearBuildingsPoolCmd.Add();
        _clearEffectsPoolCmd.Add();
        _clearUnitsPoolCmd.Add();
        // Clears both hold flags in UiTopPanelSystem, so a button state forced in the previous run
        // does not carry over.
        _resetBtnsForcedStateCmd.Add();
        _clearHandCmd.Add();
        _destroyBuffPreviewsCmd.Add();
        _clearProjsPoolCmd.Add();
    }

    /// <summary>
    /// Both callers run this after ResetLoc. The reward is queued as a command, not paid on the
    /// spot.
    /// </summary>
    private void ApplyStartReward() => _applyRewardCmd.Add().Set(_configLocs.StartReward, ERewardSrc.Undefined);
}
