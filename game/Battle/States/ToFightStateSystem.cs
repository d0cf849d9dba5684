using System.Collections;
using Engine.Routines;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Screens;
using Game.Shared.Coroutines;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Battle.States;

/// <summary>Entering ToFight hides the build panel and moves the camera to the fight; Fight follows the move.</summary>
public sealed class ToFightStateSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixNfSignalWrite<ChangeStateCmd> _changeStateCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewHideCmd> _viewHideCmd = null!;
    private WorldCameraAnims _cameraAnims = null!;
    private WaitWhile _waitCameraAnim = null!;
    private CrExecutor _executor = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        _cameraAnims = ((ICtxForSystems)initData).World.CameraAnims;
        _waitCameraAnim = new WaitWhile(() => _cameraAnims.ToFight.IsPlaying);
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

        if (ev.State != StatesService.EState.ToFight)
        {
            return;
        }

        _viewHideCmd.AddNf().Set<UiBuildPanel>();
        _executor.Start(CrCameraAnim());
    }

    private IEnumerator CrCameraAnim()
    {
        _cameraAnims.ToFight.Play();
        yield return _waitCameraAnim;
        _changeStateCmd.AddNf();
    }
}
