using Game.Battle.Exp;
using Game.Battle.Exp.Events;
using Game.Battle.Grid;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Combat.Proj.Commands;
using Game.Configs;
using Game.Configs.Rewards;
using Game.Rewards;
using Game.Shared.Money.Events;
using Game.Shared.Rewards.Commands;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.Loc;

/// <summary>
/// Starts the current location again or moves to the next one; a start resets the battle's parts in one fixed
/// order and pays the start reward after the money is back at 0.
/// </summary>
public sealed class LocChangeSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<RestartLocCmd> _restartLocCmd = null!;
    private readonly IPlixSignalRead<SetNextLocCmd> _setNextLocCmd = null!;
    private readonly IPlixSignalWrite<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixSignalWrite<ExpResetEv> _expResetEv = null!;
    private readonly IPlixSignalWrite<MbChangedEv> _mbChangedEv = null!;
    private readonly IPlixSignalWrite<ApplyRewardCmd> _applyRewardCmd = null!;
    private readonly IPlixSignalWrite<ClearProjsPoolCmd> _clearProjsPoolCmd = null!;
    private readonly StatesService _statesService = null!;
    private readonly LocService _locService = null!;
    private readonly GridService _gridService = null!;
    private readonly ExpService _expService = null!;
    private readonly RewardsService _rewardsService = null!;
    private readonly MoneyService _moneyService = null!;
    private ConfigGrid _configGrid = null!;
    private ConfigLocs _configLocs = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var configs = ((ICtxForSystems)initData).Configs;
        _configGrid = configs.Grid;
        _configLocs = configs.Locs;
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
        ApplyStartReward();
    }

    private void HandleLocChange()
    {
        if (_setNextLocCmd.IsEmpty)
        {
            return;
        }

        var isAutoLoad = _setNextLocCmd.GetAny().AutoLoad;
        _locService.SetNextLoc();
        if (isAutoLoad)
        {
            ResetLoc();
            ApplyStartReward();
        }
    }

    private void ResetLoc()
    {
        _rewardsService.Reset();
        _expService.Reset(_expResetEv);
        _moneyService.ChangeMb(-_moneyService.Mb, _mbChangedEv);
        _statesService.TryReset(_stateChangedEv);
        _gridService.Reset();
        _gridService.GenerateGrid(_locService.Area, _locService.Loc);
        _gridService.UpdateBlockersPrice(_configGrid.RemoveBlockerPrice);
        _clearProjsPoolCmd.Add();
    }

    private void ApplyStartReward() => _applyRewardCmd.Add().Set(_configLocs.StartReward, ERewardSrc.Undefined);
}
