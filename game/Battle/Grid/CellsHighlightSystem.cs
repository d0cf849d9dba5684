/*
 * Repaints grid cells from drag, placement, raise and blocker signals, using a cell sprite and a
 * separate overlay state for the dragged footprint. Run first undoes the previous highlight, then
 * draws the new one, lets drag end, blockers and buildings repaint, and marks merge partners last.
 * The steps share _selectedCells, _affectedCells and _upgCells, which remember between runs what
 * was highlighted, so their order matters. ResetCellSprite picks a cell's resting sprite by
 * priority: merge mark, then aura, then empty or default.
 */
using Game.Battle.Build.Events;
using Game.Battle.Buildings;
using Game.Battle.Drag.Events;
using Game.Battle.Grid.Events;
using Game.Combat;
using Game.Combat.Affects;
using Game.Configs;
using Game.Shared.Values;
using Game.Shell;
using Game.World;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Grid;

/// <summary>
/// Keeps every cell's look in step with the board: the cells the dragged building would cover and whether it fits,
/// the cells its aura would reach, its merge partners, and the plain, empty, blocked and aura looks after each change.
/// </summary>
[PlixAfter(typeof(NeighboursAffectSystem))]
public sealed class CellsHighlightSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<NeighboursAffectComp> _neighboursAffectComp = null!;
    private readonly IPlixSignalRead<BuildingPlacedEv> _buildingPlacedEv = null!;
    private readonly IPlixSignalRead<BuildingRaisedEv> _buildingRaisedEv = null!;
    private readonly IPlixSignalRead<MainBuildingGeneratedEv> _mainBuildingGeneratedEv = null!;
    private readonly IPlixSignalRead<BlockerAddedEv> _blockerAddedEv = null!;
    private readonly IPlixSignalRead<BlockerRemovedEv> _blockerRemovedEv = null!;
    private readonly IPlixSignalRead<DragStartedEv> _dragStartedEv = null!;
    private readonly IPlixSignalRead<DragEndedEv> _dragEndedEv = null!;
    private readonly IPlixSignalRead<DraggedPivotCellChangedEv> _buildingCellChangedEv = null!;
    private readonly GridService _gridService = null!;
    private readonly BuildingsService _buildingsService = null!;
    /// <summary>
    /// Filled when a drag starts and emptied when it ends; while a cell is in here, its merge mark
    /// outranks the aura look.
    /// </summary>
    private readonly HashSet<Int2> _upgCells = [];
    private ConfigBuildings _configBuildings = null!;
    /// <summary>
    /// Footprint cells given an overlay by the last pivot change, kept so the next change can take
    /// it off again.
    /// </summary>
    private List<Int2> _selectedCells = null!;
    /// <summary>
    /// Cells painted with the dragged building's own aura preview, which is not yet backed by aura
    /// sources in the grid.
    /// </summary>
    private List<Int2> _affectedCells = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        _configBuildings = ((ICtxForSystems)initData).Configs.Buildings;
        // These are starting capacities, not limits; larger shapes make the lists grow.
        _selectedCells = new List<Int2>(9);
        _affectedCells = new List<Int2>(4);
    }

    public void Run()
    {
        // Must come before the next two steps, which overwrite the lists naming the cells to
        // restore.
        HandleClearOldCells();
        HandleSelectedCells();
        HandleAffectedCells();
        HandleDragEndReset();
        HandleBlockerAdd();
        HandleBlockerRemove();
        HandleMainBuildingGenerated();
        HandleBuildingPlaced();
        HandleBuildingRaised();
        HandleAffectBuildingPlaced();
        HandleAffectBuildingRaised();
        HandleUpgCellsShow();
    }

    private static Int2 At(Int2 pivot, Int2 offset) => new(pivot.X + offset.X, pivot.Y + offset.Y);

    private WorldCell Cell(Int2 cell) => _gridService.GetWorldCell(cell);

    private Int2[] ShapeCells(ConfigBuildings.ShapeDesc.EShape shape) => _configBuildings.ShapeToDescs[shape].OccupiedCells;

    private void SetBasicCellSprite(Int2 cell)
    {
        // Occupied and blocked cells share the empty sprite; the default sprite is left for free,
        // open cells.
        if (_gridService.OccupiedCellToEntity.ContainsKey(cell) || _gridService.IsCellBlocked(cell))
        {
            Cell(cell).SetEmptySprite();
        }
        else
        {
            Cell(cell).SetDefaultSprite();
        }
    }

    /// <summary>
    /// Passing true for ignoreUpg lets a cell still listed in _upgCells fall back to its aura or
    /// basic look, which is how the marks are removed at drag end.
    /// </summary>
    private void ResetCellSprite(Int2 cell, bool ignoreUpg)
    {
        if (!ignoreUpg && _upgCells.Contains(cell))
        {
            Cell(cell).SetUpgPossibleSprite();
        }
        else if (_gridService.IsCellHasAffects(cell))
        {
            Cell(cell).SetAffectedSprite();
        }
        else
        {
            SetBasicCellSprite(cell);
        }
    }

    private void SetOverlay(List<Int2> cells, WorldCell.EOverlayState state)
    {
        foreach (var cell in cells)
        {
            Cell(cell).SetState(state);
        }
    }

    private void TryHighlightAffectedCells(PlixEnt ent, Int2 pivot)
    {
        _affectedCells.Clear();
        foreach (var offset in ShapeCells(_neighboursAffectComp.Get(ent).AffectShape))
        {
            var cell = At(pivot, offset);
            // Merge marks stay visible under the preview, and because such cells are left out of
            // the list, the later clean-up does not touch them either.
            if (_gridService.IsCellInRealGrid(cell) && !_upgCells.Contains(cell))
            {
                _affectedCells.Add(cell);
            }
        }

        foreach (var cell in _affectedCells)
        {
            Cell(cell).SetAffectedSprite();
        }
    }

    /// <summary>
    /// Restores the cells of the previous pivot. A real aura from another building survives,
    /// because ResetCellSprite asks the grid's source sets rather than assuming the cell was plain.
    /// </summary>
    private void HandleClearOldCells()
    {
        if (_buildingCellChangedEv.IsEmpty)
        {
            return;
        }

        SetOverlay(_selectedCells, WorldCell.EOverlayState.None);
        foreach (var cell in _affectedCells)
        {
            ResetCellSprite(cell, false);
        }
    }

    private void HandleSelectedCells()
    {
        if (_buildingCellChangedEv.IsEmpty)
        {
            return;
        }

        ref var ev = ref _buildingCellChangedEv.GetAny();
        // Hovering over a merge partner also counts as available, although the footprint there is
        // occupied.
        var state = ev.IsCanBePlaced || ev.IsOverlapSame ? WorldCell.EOverlayState.Available : WorldCell.EOverlayState.NotAvailable;
        _selectedCells.Clear();
        foreach (var offset in ShapeCells(_buildings.Get(ev.Ent).Shape))
        {
            var cell = At(ev.Cell, offset);
            // Parts of the shape beyond the real grid are dropped, so a two-cell shape half
            // outside tints one cell.
            if (_gridService.IsCellInRealGrid(cell))
            {
                _selectedCells.Add(cell);
            }
        }

        SetOverlay(_selectedCells, state);
    }

    private void HandleAffectedCells()
    {
        // On a raise, HandleAffectBuildingRaised draws the preview itself after repainting the old
        // aura cells; drawing it here too would let that repaint wipe it.
        if (_buildingCellChangedEv.IsEmpty || !_buildingRaisedEv.IsEmpty)
        {
            return;
        }

        ref var ev = ref _buildingCellChangedEv.GetAny();
        if (_neighboursAffectComp.Has(ev.Ent) && ev.IsCanBePlaced)
        {
            TryHighlightAffectedCells(ev.Ent, ev.Cell);
        }
    }

    /// <summary>
    /// Runs before the placed-building steps, so their ResetCellSprite calls find no leftover merge
    /// marks and show the aura or basic look.
    /// </summary>
    private void HandleDragEndReset()
    {
        if (_dragEndedEv.IsEmpty)
        {
            return;
        }

        foreach (var cell in _upgCells)
        {
            ResetCellSprite(cell, true);
        }

        _upgCells.Clear();
        SetOverlay(_selectedCells, WorldCell.EOverlayState.None);
        _selectedCells.Clear();
        _affectedCells.Clear();
    }

    private void HandleBlockerAdd()
    {
        // Blocker signals are handled one by one since many can arrive together, whereas building
        // and drag signals are read through GetAny as a single event.
        foreach (ref var ev in _blockerAddedEv)
        {
            SetBasicCellSprite(ev.CellIdx);
        }
    }

    private void HandleBlockerRemove()
    {
        // The freed cell may lie within an aura or be a merge partner, so it takes the full
        // priority check instead of going straight to the default sprite.
        foreach (ref var ev in _blockerRemovedEv)
        {
            ResetCellSprite(ev.CellIdx, false);
        }
    }

    private void HandleMainBuildingGenerated()
    {
        if (_mainBuildingGeneratedEv.IsEmpty)
        {
            return;
        }

        // The shape comes from the fixed MainBuilding entry, and its cells are not filtered by the
        // real grid as other footprints are.
        var pivot = _buildings.Get(_mainBuildingGeneratedEv.GetAny().Ent).PivotCellIdx;
        foreach (var offset in ShapeCells(ConfigBuildings.ShapeDesc.EShape.MainBuilding))
        {
            ResetCellSprite(At(pivot, offset), false);
        }
    }

    private void HandleBuildingPlaced()
    {
        if (!_buildingPlacedEv.IsEmpty)
        {
            ResetShapeCells(_buildingPlacedEv.GetAny().Ent);
        }
    }

    private void HandleBuildingRaised()
    {
        if (!_buildingRaisedEv.IsEmpty)
        {
            ResetShapeCells(_buildingRaisedEv.GetAny().Ent);
        }
    }

    /// <summary>
    /// Repaints the footprint at the building's stored pivot. It serves both placing and raising
    /// because the look follows from current occupancy: occupied cells turn empty, vacated ones
    /// default, unless an aura or merge mark applies.
    /// </summary>
    private void ResetShapeCells(PlixEnt ent)
    {
        ref var building = ref _buildings.Get(ent);
        foreach (var offset in ShapeCells(building.Shape))
        {
            var cell = At(building.PivotCellIdx, offset);
            if (_gridService.IsCellInRealGrid(cell))
            {
                ResetCellSprite(cell, false);
            }
        }
    }

    /// <summary>
    /// Paints the aura of a newly placed building over whatever its cells showed, including the
    /// footprint cells repainted just before.
    /// </summary>
    private void HandleAffectBuildingPlaced()
    {
        if (_buildingPlacedEv.IsEmpty)
        {
            return;
        }

        var ent = _buildingPlacedEv.GetAny().Ent;
        if (!_neighboursAffectComp.Has(ent))
        {
            return;
        }

        var pivot = _buildings.Get(ent).PivotCellIdx;
        foreach (var offset in ShapeCells(_neighboursAffectComp.Get(ent).AffectShape))
        {
            var cell = At(pivot, offset);
            if (_gridService.IsCellInRealGrid(cell))
            {
                Cell(cell).SetAffectedSprite();
            }
        }
    }

    /// <summary>
    /// Takes down the aura around the pivot the building was lifted from, then redraws it as a drag
    /// preview.
    /// </summary>
    private void HandleAffectBuildingRaised()
    {
        if (_buildingRaisedEv.IsEmpty)
        {
            return;
        }

        var ent = _buildingRaisedEv.GetAny().Ent;
        if (!_neighboursAffectComp.Has(ent))
        {
            return;
        }

        var pivot = _buildings.Get(ent).PivotCellIdx;
        foreach (var offset in ShapeCells(_neighboursAffectComp.Get(ent).AffectShape))
        {
            var cell = At(pivot, offset);
            // A cell still reached by another source keeps its aura look. This relies on the
            // source sets being current, hence the ordering after NeighboursAffectSystem.
            if (_gridService.IsCellInRealGrid(cell) && !_gridService.IsCellHasAffects(cell))
            {
                SetBasicCellSprite(cell);
            }
        }

        // Fills _affectedCells as well, so the next pivot change knows which cells to restore.
        TryHighlightAffectedCells(ent, pivot);
    }

    /// <summary>
    /// Goes last so merge marks cover sprites set earlier in the same run, including the preview
    /// drawn on a raise.
    /// </summary>
    private void HandleUpgCellsShow()
    {
        if (_dragStartedEv.IsEmpty)
        {
            return;
        }

        ref var dragged = ref _buildings.Get(_dragStartedEv.GetAny().Ent);
        foreach (var (cell, occupant) in _gridService.OccupiedCellToEntity)
        {
            // Cells barred from upgrading get no mark, even when type and level match.
            if (_gridService.IsCellUpgradeBlocked(cell))
            {
                continue;
            }

            ref var other = ref _buildings.Get(occupant);
            // A level 2 building matches only level 2 buildings of its own type, and only if a
            // further level exists. The map is keyed by cell, so a partner covering three cells
            // gets three marks.
            if (other.Type == dragged.Type && other.Lvl == dragged.Lvl && _buildingsService.IsNextLvlExist(other.Type, other.Lvl))
            {
                _upgCells.Add(cell);
                Cell(cell).SetUpgPossibleSprite();
            }
        }
    }
}
