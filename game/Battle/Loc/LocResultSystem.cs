using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Battle.Loc.Events;
using Game.Battle.Wave.Events;
using Game.Combat.Effects.Commands;
using Game.Combat.Proj.Commands;
using Game.Combat.Units.Commands;
using Game.Screens;
using Plix.Core.Systems;
using Plix.Pools;
using Qor.Ui.Views;

namespace Game.Battle.Loc;

/// <summary>Ends a location: won when its last wave has ended, lost when its main building crashed; the board is emptied either way.</summary>
public sealed class LocResultSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<MainBuildingCrashedEv> _mainBuildingCrashedEv = null!;
    private readonly IPlixNfSignalRead<WaveEndedEv> _waveEndedEv = null!;
    private readonly IPlixNfSignalWrite<QorViewShowCmd> _viewShowCmd = null!;
    private readonly IPlixSignalWrite<ReleaseAllBuildingsCmd> _releaseAllBuildingsCmd = null!;
    private readonly IPlixSignalWrite<ReleaseAllProjsCmd> _releaseAllProjsCmd = null!;
    private readonly IPlixSignalWrite<ReleaseEffectsCmd> _releaseEffectsCmd = null!;
    private readonly IPlixSignalWrite<ReleaseAllUnitsCmd> _releaseAllUnitsCmd = null!;
    private readonly IPlixSignalWrite<LocWinEv> _locWinEv = null!;
    private readonly IPlixSignalWrite<LocLoseEv> _locLoseEv = null!;
    private readonly LocService _locService = null!;

    public void Run()
    {
        // A crash in the frame the win is read comes after the last wave had already ended: the win stands.
        if (!HandleLocWin())
        {
            HandleLocLose();
        }
    }

    private bool HandleLocWin()
    {
        if (_waveEndedEv.IsEmpty || !_waveEndedEv.GetAny().IsLast)
        {
            return false;
        }

        PrepareLocEnd();
        _locService.SetLocWin(_locWinEv);
        _viewShowCmd.AddNf().Set<UiWinScreen>(true);
        return true;
    }

    private void HandleLocLose()
    {
        if (_mainBuildingCrashedEv.IsEmpty)
        {
            return;
        }

        PrepareLocEnd();
        _locService.SetLocLose(_locLoseEv);
        _viewShowCmd.AddNf().Set<UiLoseScreen>(true);
    }

    private void PrepareLocEnd()
    {
        _releaseAllUnitsCmd.Add();
        _releaseAllProjsCmd.Add();
        _releaseAllBuildingsCmd.Add();
        _releaseEffectsCmd.Add();
    }
}
