/*
 * Sets the reroll and battle buttons from this frame's events and leaves them untouched when none
 * of those events came. Running after HandSystem lets it see the hand flag and the money as that
 * system left them. The three checks in Run are not exclusive, so a later one overrides an earlier
 * one in the same frame.
 */
using Game.Battle.Build.Events;
using Game.Battle.Hand;
using Game.Battle.Hand.Events;
using Game.Screens;
using Game.Shared.Money.Events;
using Game.Shell;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.Hud;

/// <summary>
/// Which build-panel buttons can be pressed: reroll while the main building is out of the hand and the money
/// suffices, battle while the main building stands on the grid, also when a new location has just placed it.
/// </summary>
[PlixAfter(typeof(HandSystem))]
public sealed class UiBuildScreenInteractableSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<MbChangedEv> _mbChangedEv = null!;
    private readonly IPlixNfSignalRead<RerollDiscountChangedEv> _rerollDiscountChangedEv = null!;
    private readonly IPlixSignalRead<BuildingPlacedEv> _buildingPlacedEv = null!;
    private readonly IPlixSignalRead<BuildingRaisedEv> _buildingRaisedEv = null!;
    private readonly IPlixSignalRead<MainBuildingGeneratedEv> _mainBuildingGeneratedEv = null!;
    private readonly HandService _handService = null!;
    private UiBuildPanel _buildPanel = null!;

    public void Init(IPlixSystemsInitData initData) => _buildPanel = ((ICtxForSystems)initData).Ui.Get<UiBuildPanel>();

    public void Run()
    {
        // Reacts to changes in money or reroll cost; the battle button depends on neither and is
        // left alone.
        if (!_mbChangedEv.IsEmpty || !_rerollDiscountChangedEv.IsEmpty)
        {
            _buildPanel.SetRerollBtnInteractable(!_handService.IsMainBuildingInHand && _handService.IsEnoughMoneyForReroll);
        }

        // No hand test here, since the event itself says the main building is on the grid; the
        // reroll then depends on money alone.
        if (IsMainPlaced() || !_mainBuildingGeneratedEv.IsEmpty)
        {
            _buildPanel.SetRerollBtnInteractable(_handService.IsEnoughMoneyForReroll);
            _buildPanel.SetBattleBtnInteractable(true);
        }

        // Has to stay last: if the main building is both placed and raised in one frame, both
        // buttons end up off.
        if (IsMainRaised())
        {
            _buildPanel.SetRerollBtnInteractable(false);
            _buildPanel.SetBattleBtnInteractable(false);
        }
    }

    private bool IsMainPlaced()
    {
        // Looks past other buildings' events, as one frame can hold several.
        foreach (ref var ev in _buildingPlacedEv)
        {
            if (ev.IsMainBuilding)
            {
                return true;
            }
        }

        return false;
    }

    private bool IsMainRaised()
    {
        foreach (ref var ev in _buildingRaisedEv)
        {
            if (ev.IsMainBuilding)
            {
                return true;
            }
        }

        return false;
    }
}
