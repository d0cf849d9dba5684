/*
 * Leads through two merges inside one step value, _4. The step begins as the battle starts, so it
 * idles through the fight until the state signal says Build; then the fence hint appears and the
 * factories are locked against merging. A fence level-up unlocks them and moves the hint on; a
 * factory level-up raises TutorStep4P2Ev for TutorStep5System and advances the step.
 */
using Game.Battle.Buildings.Events;
using Game.Battle.Grid;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Battle.Tutor.Events;
using Game.Configs;
using Game.Screens;
using Game.Shared.Comps;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Tutor;

/// <summary>
/// Step 4: after the first fight two fences are merged, then two melee factories; the factories' cells refuse a
/// merge until the fences are merged.
/// </summary>
public sealed class TutorStep4System : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<TutorStep3Ev> _tutorStep3Ev = null!;
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly IPlixNfSignalRead<BuildingLvlUpEv> _buildingLvlUpEv = null!;
    private readonly IPlixSignalWrite<TutorStep4P1Ev> _tutorStep4P1Ev = null!;
    private readonly IPlixSignalWrite<TutorStep4P2Ev> _tutorStep4P2Ev = null!;
    private readonly PlixFilter<BuildingComp, ActiveTagComp> _buildingsFilter = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly TutorService _tutorService = null!;
    private readonly GridService _gridService = null!;
    private UiBuildPanel _buildPanel = null!;
    private WorldTutor _worldTutor = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _buildPanel = ctx.Ui.Get<UiBuildPanel>();
        _worldTutor = ctx.World.Tutor;
    }

    public void Run()
    {
        // Only the button is handled when the step begins; the hints wait for Build. The button
        // then stays off until TutorStep6System ends the tutorial.
        if (!_tutorStep3Ev.IsEmpty)
        {
            _buildPanel.SetBattleBtnState(false);
        }

        if (_tutorService.Step == TutorService.EStep._4)
        {
            HandleBuildState();
            HandleBuildingsPlace();
        }
    }

    private void HandleBuildState()
    {
        if (_stateChangedEv.IsEmpty || _stateChangedEv.GetAny().State != StatesService.EState.Build)
        {
            return;
        }

        _worldTutor.GetPanel(WorldTutor.EPanel.MainBuilding).Deactivate();
        _worldTutor.GetPanel(WorldTutor.EPanel.FenceX3).Activate();
        // Keeps the merges in order: a factory level-up ends the step whether or not the fences
        // were merged, so it must not be possible yet. The block covers each cell of a placed
        // factory's shape, not just its pivot.
        _tutorService.SetPlacedBuildingsUpgradeBlockedStatus(_buildingsFilter, _buildings, ConfigBuilding.EType.MeleeFact, true);
        _tutorService.SetUiSortingForHandBuildings(_buildingsFilter, _buildings, _spriteRenderers);
        // Drops the fight from the measured time. With ToFight at 30 s, Build at 75 s and the
        // fence merge at 80 s, TimeSpent is 5, not 50.
        _tutorService.ResetStepTime();
    }

    private void HandleBuildingsPlace()
    {
        if (_buildingLvlUpEv.IsEmpty)
        {
            return;
        }

        // The type of the building that levelled up tells which merge was made; other types change
        // nothing.
        switch (_buildings.Get(_buildingLvlUpEv.GetAny().Ent).Type)
        {
            case ConfigBuilding.EType.FenceX3:
                _worldTutor.GetPanel(WorldTutor.EPanel.FenceX3).Deactivate();
                _worldTutor.GetPanel(WorldTutor.EPanel.MeleeFact).Activate();
                _tutorService.RevertBuildingSorting(ConfigBuilding.EType.FenceX3, _buildingsFilter, _buildings, _spriteRenderers);
                _tutorService.SetPlacedBuildingsUpgradeBlockedStatus(_buildingsFilter, _buildings, ConfigBuilding.EType.MeleeFact, false);
                _tutorStep4P1Ev.Add().TimeSpent = _tutorService.StepTime;
                // The step stays _4, so the clock is restarted by hand for the factory merge.
                _tutorService.ResetStepTime();
                break;
            case ConfigBuilding.EType.MeleeFact:
                _worldTutor.GetPanel(WorldTutor.EPanel.MeleeFact).Deactivate();
                _tutorService.RevertBuildingSorting(ConfigBuilding.EType.MeleeFact, _buildingsFilter, _buildings, _spriteRenderers);
                // Has to come before step 6 starts, because that step sets its own drag blocks on
                // the factories and the main building.
                _gridService.ClearCellsBlockers();
                _tutorStep4P2Ev.Add().TimeSpent = _tutorService.StepTime;
                _tutorService.TryNextStep();
                break;
        }
    }
}
