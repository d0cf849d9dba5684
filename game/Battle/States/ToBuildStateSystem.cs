using System.Collections;
using Engine.Routines;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Shared.Coroutines;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Pools;

namespace Game.Battle.States;

/// <summary>Entering ToBuild moves the camera back to the board; Wait follows the move.</summary>
public sealed class ToBuildStateSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixNfSignalWrite<ChangeStateCmd> _changeStateCmd = null!;
    private WorldCameraAnims _cameraAnims = null!;
    private WaitWhile _waitCameraAnim = null!;
    private CrExecutor _executor = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        _cameraAnims = ((ICtxForSystems)initData).World.CameraAnims;
        _waitCameraAnim = new WaitWhile(() => _cameraAnims.ToBuild.IsPlaying);
        _executor = new CrExecutor(_cameraAnims.Loop);
    }

    public void Run()
    {
        HandleState();
        _executor.TryExecute();
    }

    private void HandleState()
    {
        if (_stateChangedEv.IsEmpty)
        {
            return;
        }

        var ev = _stateChangedEv.GetAny();
        if (ev is { State: StatesService.EState.Wait, IsInit: true })
        {
            // A location (re)start: a move of the old location must not advance the new one.
            _executor.Stop();
            return;
        }

        if (ev.State == StatesService.EState.ToBuild)
        {
            _executor.Start(CrHandleState());
        }
    }

    private IEnumerator CrHandleState()
    {
        _cameraAnims.ToBuild.Play();
        yield return _waitCameraAnim;
        _changeStateCmd.AddNf();
    }
}
