/*
 * Leads through two placements inside one step value, _2. On TutorStep1Ev it raises the hand
 * buildings to the UI layer, picks two cells beside the main building and adds the first set of
 * fake cells. Placing the fence swaps that set for the second; placing the factory moves Step to
 * _3 and raises TutorStep2P2Ev for TutorStep3System. The second set stays on the grid after this
 * step, until TutorStep6System or a restart removes it.
 */
using Game.Battle.Build.Events;
using Game.Battle.Drag;
using Game.Battle.Grid;
using Game.Battle.Tutor.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Tutor;

/// <summary>
/// Step 2: a triple fence and then a melee factory go onto prepared cells; fake occupied cells leave only the
/// hinted places free, and each placed building is held where it stands.
/// </summary>
public sealed class TutorStep2System : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>
    /// The first part has eleven fake cells: these nine and the two neighbour cells. A cell added
    /// here must also be in TutorService's _tutorFakeCells, or a restart would leave it fake.
    /// </summary>
    private static readonly Int2[] _firstBuildingFakeCells =
        [new(5, 4), new(2, 3), new(3, 3), new(4, 3), new(5, 3), new(2, 2), new(3, 2), new(4, 2), new(5, 2)];

    /// <summary>
    /// Compared with the first set, (2,3), (3,3), (2,2) and (3,2) are missing: the two by two place
    /// opened for the factory. TutorStep6System's _fakeCellsLeft must cover this list.
    /// </summary>
    private static readonly Int2[] _secondBuildingFakeCells = [new(5, 4), new(4, 3), new(5, 3), new(4, 2), new(5, 2)];

    private readonly IPlixSignalRead<TutorStep1Ev> _tutorStep1Ev = null!;
    private readonly IPlixSignalRead<BuildingPlacedEv> _buildingPlacedEv = null!;
    private readonly IPlixSignalWrite<TutorStep2P1Ev> _tutorStep2P1Ev = null!;
    private readonly IPlixSignalWrite<TutorStep2P2Ev> _tutorStep2P2Ev = null!;
    private readonly PlixFilter<BuildingComp, ActiveTagComp> _buildingsFilter = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly TutorService _tutorService = null!;
    private readonly InputService _inputService = null!;
    private readonly GridService _gridService = null!;
    private WorldTutor _worldTutor = null!;
    /// <summary>
    /// Chosen in Start and kept, so that the cells removed after the first placement are the same
    /// ones that were added.
    /// </summary>
    private Int2 _mainBuildingNeighbourCell1;
    private Int2 _mainBuildingNeighbourCell2;

    public void Init(IPlixSystemsInitData initData) => _worldTutor = ((ICtxForSystems)initData).World.Tutor;

    public void Run()
    {
        if (!_tutorStep1Ev.IsEmpty)
        {
            Start();
        }

        if (_tutorService.Step == TutorService.EStep._2)
        {
            HandleStep();
        }
    }

    private void Start()
    {
        _worldTutor.GetPanel(WorldTutor.EPanel.MainBuilding).Deactivate();
        _worldTutor.GetPanel(WorldTutor.EPanel.FenceX3).Activate();
        _inputService.RemoveBlocker();
        _tutorService.SetUiSortingForHandBuildings(_buildingsFilter, _buildings, _spriteRenderers);
        // If (2,1) is occupied the cell is (5,1), otherwise (2,1) itself; the next line does the
        // same for (2,0) and (5,0). Both must be set before the fake cells are added, since that
        // call uses them.
        _mainBuildingNeighbourCell1 = _gridService.OccupiedCellToEntity.ContainsKey(new Int2(2, 1)) ? new Int2(5, 1) : new Int2(2, 1);
        _mainBuildingNeighbourCell2 = _gridService.OccupiedCellToEntity.ContainsKey(new Int2(2, 0)) ? new Int2(5, 0) : new Int2(2, 0);
        ChangeFakeCellsForFirstBuilding(true);
    }

    private void HandleStep()
    {
        if (_buildingPlacedEv.IsEmpty)
        {
            return;
        }

        var ent = _buildingPlacedEv.GetAny().Ent;
        var building = _buildings.Get(ent);
        // A building of another type matches no case, so the step goes on waiting.
        switch (building.Type)
        {
            case ConfigBuilding.EType.FenceX3:
                // Removing comes before adding because the sets share five cells and both
                // neighbours; the other order would leave those free.
                ChangeFakeCellsForFirstBuilding(false);
                ChangeFakeCellsForSecondBuilding(true);
                _worldTutor.GetPanel(WorldTutor.EPanel.FenceX3).Deactivate();
                _worldTutor.GetPanel(WorldTutor.EPanel.MeleeFact).Activate();
                // Lowers fences only; the factory in the hand keeps the UI layer until its own
                // placement.
                _tutorService.RevertBuildingSorting(ConfigBuilding.EType.FenceX3, _buildingsFilter, _buildings, _spriteRenderers);
                _gridService.SetCellDragBlockStatus(building.PivotCellIdx, true);
                _tutorStep2P1Ev.Add().TimeSpent = _tutorService.StepTime;
                // Step stays _2 here, so only the clock restarts and the factory's TimeSpent
                // counts from the fence's placement.
                _tutorService.ResetStepTime();
                break;
            case ConfigBuilding.EType.MeleeFact:
                _worldTutor.GetPanel(WorldTutor.EPanel.MeleeFact).Deactivate();
                _tutorService.RevertBuildingSorting(ConfigBuilding.EType.MeleeFact, _buildingsFilter, _buildings, _spriteRenderers);
                _tutorStep2P2Ev.Add().TimeSpent = _tutorService.StepTime;
                _tutorService.TryNextStep();
                _gridService.SetCellDragBlockStatus(building.PivotCellIdx, true);
                break;
        }
    }

    private void ChangeFakeCellsForFirstBuilding(bool state) => ChangeFakeCells(state, _firstBuildingFakeCells);

    private void ChangeFakeCellsForSecondBuilding(bool state) => ChangeFakeCells(state, _secondBuildingFakeCells);

    private void ChangeFakeCells(bool state, Int2[] cells)
    {
        foreach (var cell in cells)
        {
            ChangeCellFakeState(state, cell);
        }

        ChangeCellFakeState(state, _mainBuildingNeighbourCell1);
        ChangeCellFakeState(state, _mainBuildingNeighbourCell2);
    }

    private void ChangeCellFakeState(bool state, Int2 cell)
    {
        if (state)
        {
            _gridService.AddFakeOccupiedCell(cell);
        }
        else
        {
            _gridService.RmFakeOccupiedCell(cell);
        }
    }
}
