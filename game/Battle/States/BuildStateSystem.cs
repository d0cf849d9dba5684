using Game.Battle.Grid;
using Game.Battle.States.Events;
using Game.Screens;
using Game.Shared.Rewards.Commands;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Battle.States;

/// <summary>Entering Build readies the next to-fight camera move, pays the wave rewards and shows the build panel.</summary>
public sealed class BuildStateSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixSignalWrite<ApplyWaveRewardsCmd> _applyWaveRewardsCmd = null!;
    private readonly IPlixNfSignalWrite<QorViewShowCmd> _viewShowCmd = null!;
    private readonly GridService _gridService = null!;
    private WorldCameraAnims _cameraAnims = null!;

    public void Init(IPlixSystemsInitData initData) => _cameraAnims = ((ICtxForSystems)initData).World.CameraAnims;

    public void Run()
    {
        if (_stateChangedEv.IsEmpty || _stateChangedEv.GetAny().State != StatesService.EState.Build)
        {
            return;
        }

        _cameraAnims.ToFight.TryReset();
        _gridService.UpdateBlockedCellsToRemove();
        _applyWaveRewardsCmd.Add();
        _viewShowCmd.AddNf().Set<UiBuildPanel>(true);
    }
}
