/*
 * Hands each frame's state signal to a StateCameraMove, releases the units when HandleState
 * returns true, and then lets the move run. The buildings are restored through the callback given
 * in Init, not from Run.
 */
using Game.Battle.Buildings.Commands;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Combat.Units.Commands;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.States;

/// <summary>Entering ToBuild clears the fight's units and moves the camera back to the board; crashed buildings come back and Wait follows the move.</summary>
public sealed class ToBuildStateSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixNfSignalWrite<ChangeStateCmd> _changeStateCmd = null!;
    private readonly IPlixSignalWrite<RestoreBuildingsCmd> _restoreBuildingsCmd = null!;
    private readonly IPlixSignalWrite<ReleaseAllUnitsCmd> _releaseAllUnitsCmd = null!;
    private StateCameraMove _cameraMove = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var cameraAnims = ((ICtxForSystems)initData).World.CameraAnims;
        // The lambda is only stored here, so the restore command is added when the move calls it,
        // not during Init.
        _cameraMove = new StateCameraMove(cameraAnims.ToBuild, StatesService.EState.ToBuild, cameraAnims.Loop, () => _restoreBuildingsCmd.Add());
    }

    public void Run()
    {
        if (_cameraMove.HandleState(_stateChangedEv, _changeStateCmd))
        {
            _releaseAllUnitsCmd.Add();
        }

        // Called every frame, outside the branch, so the move can go on after the entering frame.
        _cameraMove.TryExecute();
    }
}
