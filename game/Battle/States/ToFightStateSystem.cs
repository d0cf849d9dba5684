/*
 * Turns the entry to ToFight into one burst of requests and a camera move. Run passes the state
 * signal to StateCameraMove; when HandleState returns true, the grid is reset directly and the
 * rest is asked for through signals. TryExecute is then called every frame, whether or not the
 * state has changed.
 */
using Game.Battle.Grid;
using Game.Battle.Hand.Commands;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Combat.Attack.Commands;
using Game.Screens;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Battle.States;

/// <summary>Entering ToFight sells what is left in the hand, hides the build panel and moves the camera to the fight; Fight follows the move.</summary>
public sealed class ToFightStateSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixNfSignalWrite<ChangeStateCmd> _changeStateCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewHideCmd> _viewHideCmd = null!;
    private readonly GridService _gridService = null!;
    private readonly IPlixSignalWrite<ResetAllProgressesCmd> _resetAllProgressesCmd = null!;
    private readonly IPlixSignalWrite<SellHandCmd> _sellHandCmd = null!;
    private StateCameraMove _cameraMove = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var cameraAnims = ((ICtxForSystems)initData).World.CameraAnims;
        _cameraMove = new StateCameraMove(cameraAnims.ToFight, StatesService.EState.ToFight, cameraAnims.Loop);
    }

    public void Run()
    {
        if (_cameraMove.HandleState(_stateChangedEv, _changeStateCmd))
        {
            // A direct service call, made at once, while the three commands below wait for the
            // systems that read them.
            _gridService.ResetBlockedCellsToRemove();
            _resetAllProgressesCmd.Add();
            _sellHandCmd.Add();
            _viewHideCmd.AddNf().Set<UiBuildPanel>();
        }

        _cameraMove.TryExecute();
    }
}
