/*
 * Applies drag and building signals to the grid, the placed buildings list and the building's own
 * components. Run handles a finished drag, then a started one, then newly added buildings, of
 * which only the main one is placed here. The cells a building takes are derived from its
 * PivotCellIdx and shape, both when they are occupied and when they are freed. Merging is only
 * requested, through commands, while placing and lifting change the grid at once and then raise an
 * event.
 */
using Game.Battle.Build.Events;
using Game.Battle.Buildings;
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Battle.Drag.Events;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Battle.Build;

/// <summary>
/// Turns drags into board changes: lifts a placed building off the grid, and on a drop merges it into an equal
/// building or places it, leaving drops on the hand to the hand; places the main building when it is activated.
/// </summary>
public sealed class BuildSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalRead<DragStartedEv> _dragStartedEv = null!;
    private readonly IPlixSignalRead<DragEndedEv> _dragEndedEv = null!;
    private readonly IPlixSignalRead<BuildingAddedEv> _buildingAddedEv = null!;
    private readonly IPlixSignalWrite<ReleaseBuildingCmd> _releaseBuildingCmd = null!;
    private readonly IPlixSignalWrite<LvlUpBuildingCmd> _lvlUpCmd = null!;
    private readonly IPlixSignalWrite<MainBuildingGeneratedEv> _mainBuildingGeneratedEv = null!;
    private readonly IPlixSignalWrite<BuildingPlacedEv> _buildingPlacedEv = null!;
    private readonly IPlixSignalWrite<BuildingRaisedEv> _buildingRaisedEv = null!;
    private readonly IPlixCompGet<TransformComp> _transforms = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly BuildingsService _buildingsService = null!;
    private readonly GridService _gridService = null!;
    private readonly HandService _handService = null!;
    private ConfigBuildings _configBuildings = null!;
    private WorldBuildings _worldBuildings = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configBuildings = ctx.Configs.Buildings;
        _worldBuildings = ctx.World.Buildings;
    }

    public void Run()
    {
        // When one frame holds both a drop and a new drag, the drop takes its cells before the
        // lift frees its own.
        HandleBuildingPlace();
        HandleBuildingRise();
        HandleMainBuildingGenerate();
    }

    private static bool IsMain(in BuildingComp building) => building.Type == ConfigBuilding.EType.Main;

    private void HandleBuildingPlace()
    {
        if (_dragEndedEv.IsEmpty)
        {
            return;
        }

        ref var ev = ref _dragEndedEv.GetAny();
        var ent = ev.DragEnt;
        ref var building = ref _buildings.Get(ent);
        // The order of these tests matters. A drop on the hand must stop first, because TryUpgrade
        // queues commands when it succeeds. The merge is tried before IsCanBePlaced is read, so a
        // drop onto a partner can merge even where the building could not be placed.
        if (_handService.IsInteractWithHand(_transforms.Get(ent).Value.Position, building.Type) || TryUpgrade(ev) || !ev.IsCanBePlaced)
        {
            return;
        }

        var position = _gridService.GetWorldCell(building.PivotCellIdx).Transform.Position;
        // The transform and the position component receive the same cell position, so they agree
        // after the drop.
        _transforms.Get(ent).Value.Position = position;
        building.IsWasPlaced = true;
        building.IsPlaced = true;
        _positions.Get(ent).Pos.SetValue(position, false);
        // HandleBuildingRise frees cells with the same pivot and shape, so PivotCellIdx must still
        // hold this value when the lift is handled.
        _gridService.AddOccupiedCells(ent, building.PivotCellIdx, _configBuildings.ShapeToDescs[building.Shape]);
        var isMain = IsMain(building);
        // The main building takes up cells but is kept out of the placed buildings list, so the
        // lift skips its removal in the same way.
        if (!isMain)
        {
            _buildingsService.AddPlacedBuilding(ent, building.Lvl);
        }

        ref var placed = ref _buildingPlacedEv.Add();
        placed.Ent = ent;
        placed.IsMainBuilding = isMain;
    }

    private bool TryUpgrade(in DragEndedEv ev)
    {
        if (ev.UpgradeEnt is not { } partner)
        {
            return false;
        }

        // The partner's type and level decide whether a merge is possible. At the last level this
        // returns false, and the drop goes on to be tested as a normal placement.
        ref var other = ref _buildings.Get(partner);
        if (!_buildingsService.IsNextLvlExist(other.Type, other.Lvl))
        {
            return false;
        }

        // The partner survives and gains the level, while the dragged building is released. It was
        // taken off the grid when its drag started, if it had been placed, so no cells are freed
        // here.
        _lvlUpCmd.Add().Ent = partner;
        _releaseBuildingCmd.Add().Ent = ev.DragEnt;
        return true;
    }

    private void HandleBuildingRise()
    {
        if (_dragStartedEv.IsEmpty)
        {
            return;
        }

        var ent = _dragStartedEv.GetAny().Ent;
        ref var building = ref _buildings.Get(ent);
        // Cleared before the early return, so a building dragged for the first time is marked as
        // not placed too.
        building.IsPlaced = false;
        // A building that was never placed holds no cells and is not in the list, so there is
        // nothing to undo and no event to raise.
        if (!building.IsWasPlaced)
        {
            return;
        }

        _gridService.RemoveOccupiedCells(building.PivotCellIdx, _configBuildings.ShapeToDescs[building.Shape]);
        var isMain = IsMain(building);
        if (!isMain)
        {
            _buildingsService.RemovePlacedBuilding(ent);
        }

        ref var raised = ref _buildingRaisedEv.Add();
        raised.Ent = ent;
        raised.IsMainBuilding = isMain;
    }

    private void HandleMainBuildingGenerate()
    {
        // Several buildings can be added in one frame, so the loop visits each event instead of
        // taking one as the drag handlers do.
        foreach (ref var ev in _buildingAddedEv)
        {
            ref var building = ref _buildings.Get(ev.Ent);
            if (IsMain(building))
            {
                PlaceMainBuilding(ev.Ent, ref building);
            }
        }
    }

    /// <summary>At a random column where the whole shape stands on real columns, on the bottom real row.</summary>
    private void PlaceMainBuilding(PlixEnt ent, ref BuildingComp building)
    {
        var shape = _configBuildings.ShapeToDescs[building.Shape];
        var c = shape.GetMinMax(true);
        var (xMin, xMax) = _gridService.RealXMinMax;
        // The bounds are shifted by the shape's own extent around its pivot. With real columns 0
        // to 5 and a shape reaching from -1 to 1, they become 1 and 4: a pivot at 1 puts the
        // leftmost cell on column 0, and one at 4 puts the rightmost on column 5.
        var pivot = new Int2(QorPlatform.Random.Range(xMin - c.Min, xMax - c.Max), _gridService.RealYMinMax.Min);
        building.PivotCellIdx = pivot;
        var transform = _transforms.Get(ent).Value;
        transform.SetParent(_worldBuildings.Container);
        transform.Position = _gridService.GetWorldCell(pivot).Transform.Position;
        // Both flags are set as for a dropped building, so a later drag of the main building frees
        // its cells.
        building.IsWasPlaced = true;
        building.IsPlaced = true;
        _positions.Get(ent).Pos.SetValue(transform.Position, false);
        _gridService.AddOccupiedCells(ent, pivot, shape);
        // This placement is announced by its own event; BuildingPlacedEv is raised only for drops.
        _mainBuildingGeneratedEv.Add().Ent = ent;
    }
}
