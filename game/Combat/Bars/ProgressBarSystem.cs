/*
 * Switches progress bars on and off and copies ProgressComp.Progress into their colour. Visibility
 * follows building events and the show and hide commands in any state, while the fill is painted
 * only in the Fight state. A reset made outside the fight therefore becomes visible once the fight
 * runs again. Visibility is settled before painting, and later steps override earlier ones within
 * a run.
 */
using Game.Battle.Buildings.Events;
using Game.Battle.States;
using Game.Combat.Bars.Commands;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Bars;

/// <summary>Progress bars: hidden on new and crashed buildings, shown for the fight, filled with the timer during it.</summary>
public sealed class ProgressBarSystem : IPlixRunSystem
{
    private readonly PlixFilter<ProgressBarComp, ActiveTagComp> _barsFilter = null!;
    private readonly IPlixCompGet<ProgressComp> _progresses = null!;
    private readonly IPlixCompGet<ProgressBarComp> _progressBars = null!;
    private readonly IPlixSignalRead<ShowProgressBarsCmd> _showProgressBarsCmd = null!;
    private readonly IPlixSignalRead<HideProgressBarsCmd> _hideProgressBarsCmd = null!;
    private readonly IPlixSignalRead<BuildingCrashedEv> _buildingCrashedEv = null!;
    private readonly IPlixSignalRead<BuildingAddedEv> _buildingAddedEv = null!;
    private readonly StatesService _statesService = null!;

    public void Run()
    {
        // New buildings are hidden before the commands are read, so a ShowProgressBarsCmd in the
        // same run can still turn their bars on.
        HandleReset();
        HandleBarShowHide();
        if (_statesService.State == StatesService.EState.Fight)
        {
            HandleBar();
        }
    }

    private void HandleReset()
    {
        foreach (ref var ev in _buildingAddedEv)
        {
            TrySetBarState(ev.Ent, false);
        }
    }

    private void HandleBarShowHide()
    {
        // Crashes are handled before the show command, which covers active entities only; a
        // crashed building that still has its ActiveTagComp would be shown again by it.
        foreach (ref var ev in _buildingCrashedEv)
        {
            TrySetBarState(ev.Ent, false);
        }

        if (!_showProgressBarsCmd.IsEmpty)
        {
            SetBarsState(true);
        }

        // Hide wins when both come in one frame.
        if (!_hideProgressBarsCmd.IsEmpty)
        {
            SetBarsState(false);
        }
    }

    private void HandleBar()
    {
        foreach (var ent in _barsFilter)
        {
            // Hidden bars are painted too, so a bar shown during the fight has the right fill at
            // once. Each entity in the filter must also have a ProgressComp.
            BarColors.SetProgress(_progressBars.Get(ent).Renderer, _progresses.Get(ent).Progress);
        }
    }

    private void SetBarsState(bool state)
    {
        foreach (var ent in _barsFilter)
        {
            TrySetBarState(ent, state);
        }
    }

    /// <summary>
    /// The check is needed for the event loops, where a building may have no bar; entities coming
    /// from SetBarsState have one by the filter.
    /// </summary>
    private void TrySetBarState(PlixEnt ent, bool state)
    {
        if (_progressBars.Has(ent))
        {
            _progressBars.Get(ent).Renderer.Owner.SetActiveSafe(state);
        }
    }
}
