/*
 * Passes the build panel's battle and reroll clicks on as commands and mirrors drag and price
 * changes back onto the panel. Both requests go through IsRequestPossible, which reads the state,
 * the hand, the drag and _isBattleRequested. The order in Run matters: the flag is cleared on
 * entry to Build before requests are read, and the battle request is handled before the reroll so
 * that it can shut the reroll out.
 */
using Game.Battle.Drag;
using Game.Battle.Drag.Events;
using Game.Battle.Hand;
using Game.Battle.Hand.Commands;
using Game.Battle.Hand.Events;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Screens;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Hud;

/// <summary>
/// The build panel's requests and looks: the battle and reroll requests, the sell area while a building is
/// dragged, the reroll price. A request counts only in Build, and the battle is asked for once per Build, so a
/// second click before the panel hides cannot push the state on again.
/// </summary>
public sealed class UiBuildScreenSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixSignalRead<DragStartedEv> _dragStartedEv = null!;
    private readonly IPlixSignalRead<DragEndedEv> _dragEndedEv = null!;
    private readonly IPlixSignalRead<TryStartBattleCmd> _tryStartBattleCmd = null!;
    private readonly IPlixSignalRead<TryFillHandCmd> _tryFillHandCmd = null!;
    private readonly IPlixNfSignalRead<HandFilledEv> _handFilledEv = null!;
    private readonly IPlixNfSignalRead<RerollDiscountChangedEv> _rerollDiscountChangedEv = null!;
    private readonly IPlixNfSignalWrite<ChangeStateCmd> _changeStateCmd = null!;
    private readonly IPlixSignalWrite<FillHandCmd> _fillHandCmd = null!;
    private readonly HandService _handService = null!;
    private readonly DragService _dragService = null!;
    private readonly StatesService _statesService = null!;
    private UiBuildPanel _buildPanel = null!;
    /// <summary>
    /// Needed because the state can still read Build after the change has been asked for; set by
    /// HandleTryStartBattle and cleared by the next StateChangedEv for Build.
    /// </summary>
    private bool _isBattleRequested;

    public void Init(IPlixSystemsInitData initData) => _buildPanel = ((ICtxForSystems)initData).Ui.Get<UiBuildPanel>();

    public void Run()
    {
        HandleBuildEntered();
        HandleDrag();
        HandleTryStartBattle();
        HandleTryFillHand();
        HandleRerollPrice();
        HandleRerollDiscount();
    }

    private void HandleBuildEntered()
    {
        if (!_stateChangedEv.IsEmpty && _stateChangedEv.GetAny().State == StatesService.EState.Build)
        {
            _isBattleRequested = false;
        }
    }

    private void HandleDrag()
    {
        // Only types that can be sold open the sell area, while the end of any drag closes it.
        // Start is handled before end, so a drag that does both in one frame leaves it closed.
        if (!_dragStartedEv.IsEmpty && HandService.IsTypeSellPossible(_buildings.Get(_dragStartedEv.GetAny().Ent).Type))
        {
            _buildPanel.SetSellState(true);
        }

        if (!_dragEndedEv.IsEmpty)
        {
            _buildPanel.SetSellState(false);
        }
    }

    private void HandleTryStartBattle()
    {
        if (_tryStartBattleCmd.IsEmpty || !IsRequestPossible())
        {
            return;
        }

        // Set before HandleTryFillHand runs, so when both clicks arrive in one frame the battle
        // goes ahead and the reroll is dropped.
        _isBattleRequested = true;
        _changeStateCmd.AddNf();
    }

    private void HandleTryFillHand()
    {
        if (!_tryFillHandCmd.IsEmpty && IsRequestPossible())
        {
            _fillHandCmd.Add().IsFree = false;
        }
    }

    private bool IsRequestPossible() =>
        _statesService.State == StatesService.EState.Build && !_isBattleRequested && !_handService.IsMainBuildingInHand && !_dragService.IsDragInProgress;

    private void HandleRerollPrice()
    {
        // HandFilledEv carries no price, so the current one is read from HandService after a fill.
        if (!_handFilledEv.IsEmpty)
        {
            _buildPanel.SetRerollPrice(_handService.RerollPrice);
        }
    }

    private void HandleRerollDiscount()
    {
        if (!_rerollDiscountChangedEv.IsEmpty)
        {
            _buildPanel.SetRerollPrice(_handService.RerollPrice);
        }
    }
}
