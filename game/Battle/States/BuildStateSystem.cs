/*
 * Answers a state change to Build with a set of commands and uses a coroutine for the part that
 * needs a frame's delay. Run reads the event before it drives the executor, so a coroutine started
 * in this frame can begin in the same Run. Init must come first, because the executor is built on
 * the camera animations' loop.
 */
using System.Collections;
using Game.Battle.Buildings.Commands;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Battle.Hand.Commands;
using Game.Battle.States.Events;
using Game.Configs;
using Game.Screens;
using Game.Shared.Coroutines;
using Game.Shared.Rewards.Commands;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Battle.States;

/// <summary>
/// Entering Build readies the next to-fight camera move, fills the hand for free, pays the wave rewards and shows
/// the build panel; a location's first Build also brings the main building and, a frame later, takes the sell area.
/// </summary>
public sealed class BuildStateSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixSignalWrite<FillHandCmd> _fillHandCmd = null!;
    private readonly IPlixSignalWrite<ApplyWaveRewardsCmd> _applyWaveRewardsCmd = null!;
    private readonly IPlixSignalWrite<AddBuildingCmd> _addBuildingCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewShowCmd> _viewShowCmd = null!;
    private readonly GridService _gridService = null!;
    private readonly HandService _handService = null!;
    private readonly WaitForFrames _waitFrame = new(1);
    private WorldCameraAnims _cameraAnims = null!;
    private UiBuildPanel _buildPanel = null!;
    private CrExecutor _executor = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _cameraAnims = ctx.World.CameraAnims;
        _buildPanel = ctx.Ui.Get<UiBuildPanel>();
        _executor = new CrExecutor(_cameraAnims.Loop);
    }

    public void Run()
    {
        HandleState();
        _executor.TryExecute();
    }

    private void HandleState()
    {
        if (_stateChangedEv.IsEmpty || _stateChangedEv.GetAny().State != StatesService.EState.Build)
        {
            return;
        }

        _cameraAnims.ToFight.TryReset();
        _gridService.UpdateBlockedCellsToRemove();
        _fillHandCmd.Add().IsFree = true;
        _applyWaveRewardsCmd.Add();
        _viewShowCmd.AddNf().Set<UiBuildPanel>(true);
        // Only a location's first cycle has IsInit set, so later Build phases do not add another
        // main building.
        if (_stateChangedEv.GetAny().IsInit)
        {
            _executor.Start(CrInitFirstStateChange());
        }
    }

    private IEnumerator CrInitFirstStateChange()
    {
        // The local refers to the queued entry itself, so the fields set below reach the system
        // that reads the command.
        ref var cmd = ref _addBuildingCmd.Add();
        cmd.Type = ConfigBuilding.EType.Main;
        cmd.WithAnim = false;
        // The build panel's show command was only queued in HandleState, so the sell button's
        // transform is read a frame later.
        yield return _waitFrame;
        _handService.UpdateSellBtnTf(_buildPanel.SellBtnTf);
    }
}
