/*
 * Narrows play down to a sale and then takes the tutorial's restrictions off. TutorStep5Ev starts
 * it: blockers go on for reroll, return and drag from the hand, while the sell blocker held since
 * step 1 comes off. During the step, drag signals switch the dragged building's sorting layer.
 * BuildingSoldEv undoes the blocks, removes the remaining fake cells, raises TutorStep6Ev and
 * turns the shared step to Disable.
 */
using Game.Battle.Drag;
using Game.Battle.Drag.Events;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Battle.Hand.Events;
using Game.Battle.Hud.Commands;
using Game.Battle.Tutor.Events;
using Game.Configs;
using Game.Screens;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Tutor;

/// <summary>
/// Step 6: only a hand building can be sold: no reroll, no return to the hand, no drag from the hand, the main
/// building and the factories held; the sale ends the tutorial and gives the board and the buttons back.
/// </summary>
public sealed class TutorStep6System : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>
    /// Must contain each cell of TutorStep2System's _secondBuildingFakeCells, which are still on
    /// the grid; one left out would stay occupied after the tutorial. The two neighbour cells are
    /// found separately in ClearFakeCells.
    /// </summary>
    private static readonly Int2[] _fakeCellsLeft = [new(5, 4), new(3, 3), new(4, 3), new(5, 3), new(3, 2), new(4, 2), new(5, 2)];

    private readonly IPlixSignalRead<TutorStep5Ev> _tutorStep5Ev = null!;
    private readonly IPlixSignalRead<DragStartedEv> _dragStartedEv = null!;
    private readonly IPlixSignalRead<DragEndedEv> _dragEndedEv = null!;
    private readonly IPlixSignalRead<BuildingSoldEv> _buildingSoldEv = null!;
    private readonly IPlixSignalWrite<ResetBtnsForcedStateCmd> _resetBtnsForcedStateCmd = null!;
    private readonly IPlixSignalWrite<SetPauseBtnStateCmd> _setPauseBtnStateCmd = null!;
    private readonly IPlixSignalWrite<TutorStep6Ev> _tutorStep6Ev = null!;
    private readonly PlixFilter<BuildingComp, ActiveTagComp> _buildingsFilter = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly TutorService _tutorService = null!;
    private readonly InputService _inputService = null!;
    private readonly HandService _handService = null!;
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
        if (!_tutorStep5Ev.IsEmpty)
        {
            Start();
        }

        if (_tutorService.Step == TutorService.EStep._6)
        {
            HandleStep();
        }
    }

    private void Start()
    {
        // Releases the blocker that TutorStep5System.Start added.
        _inputService.RemoveBlocker();
        _worldTutor.GetPanel(WorldTutor.EPanel.Sell).Activate();
        _buildPanel.SetSellState(true);
        // The three blockers added in this method are removed in HandleStep after the sale, one
        // removal for each.
        _handService.AddRevertBlocker();
        _handService.AddRerollBlocker();
        _handService.RmSellBlocker();
        _handService.AddDragFromHandBlocker();
        // Only placed factories and the main building are blocked here, so a placed building of
        // another type, such as a fence, gets no drag block from this step.
        _tutorService.SetPlacedBuildingsDragBlockedStatus(_buildingsFilter, _buildings, ConfigBuilding.EType.MeleeFact, true);
        _tutorService.SetPlacedBuildingsDragBlockedStatus(_buildingsFilter, _buildings, ConfigBuilding.EType.Main, true);
    }

    private void HandleStep()
    {
        if (!_dragStartedEv.IsEmpty)
        {
            _spriteRenderers.Get(_dragStartedEv.GetAny().Ent).Value.SortingLayerName = TutorService.UiSortingLayer;
        }

        // Comes after the start check, so a drag that starts and ends in one frame finishes on the
        // buildings layer. It also comes before the sale check, since after a sale HandleStep no
        // longer runs and could not put the layer back.
        if (!_dragEndedEv.IsEmpty)
        {
            _spriteRenderers.Get(_dragEndedEv.GetAny().DragEnt).Value.SortingLayerName = TutorService.BuildingsSortingLayer;
        }

        if (_buildingSoldEv.IsEmpty)
        {
            return;
        }

        // Goes by the buildings placed now and clears the block on their pivot cells, the same
        // cells that Start blocked.
        _tutorService.SetPlacedBuildingsDragBlockedStatus(_buildingsFilter, _buildings, ConfigBuilding.EType.MeleeFact, false);
        _tutorService.SetPlacedBuildingsDragBlockedStatus(_buildingsFilter, _buildings, ConfigBuilding.EType.Main, false);
        _handService.RmRerollBlocker();
        _handService.RmRevertBlocker();
        _handService.RmDragFromHandBlocker();
        _worldTutor.GetPanel(WorldTutor.EPanel.Sell).Deactivate();
        _buildPanel.SetSellState(false);
        _buildPanel.SetBattleBtnState(true);
        // Counterpart of the SetForce calls in TutorStep0System.Start.
        _resetBtnsForcedStateCmd.Add();
        _setPauseBtnStateCmd.Add().Set(true);
        ClearFakeCells();
        // Read before TryNextStep, which sets the start time to -1 after the last step: at 90 s
        // StepTime would then give 91.
        _tutorStep6Ev.Add().TimeSpent = _tutorService.StepTime;
        _tutorService.TryNextStep();
    }

    private void ClearFakeCells()
    {
        foreach (var cell in _fakeCellsLeft)
        {
            _gridService.RmFakeOccupiedCell(cell);
        }

        // Step 2 keeps its chosen neighbour cells private, so the choice is found again from the
        // grid: if (2,1) is fake it was the one used, otherwise (5,1) was. The next line does the
        // same for (2,0) and (5,0).
        _gridService.RmFakeOccupiedCell(_gridService.IsOccupiedCellFake(new Int2(2, 1)) ? new Int2(2, 1) : new Int2(5, 1));
        _gridService.RmFakeOccupiedCell(_gridService.IsOccupiedCellFake(new Int2(2, 0)) ? new Int2(2, 0) : new Int2(5, 0));
    }
}
