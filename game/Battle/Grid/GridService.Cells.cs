using Game.Configs;
using Game.Shared.Values;
using Plix.Entities;

namespace Game.Battle.Grid;

public sealed partial class GridService
{
    /// <summary>Live view of the occupancy map.</summary>
    public IReadOnlyDictionary<Int2, PlixEnt> OccupiedCellToEntity => _occupiedCellToEntity;

    /// <summary>Adds every cell of the shape at the pivot; a cell already occupied fails with the map's duplicate-key error.</summary>
    public void AddOccupiedCells(PlixEnt ent, Int2 pivot, ConfigBuildings.ShapeDesc shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        foreach (var offset in shape.OccupiedCells)
        {
            _occupiedCellToEntity.Add(Offset(pivot, offset), ent);
        }
    }

    /// <summary>Removes every cell of the shape, inside the real sub-grid or not, so a shape added past its edge can be added again.</summary>
    public void RemoveOccupiedCells(Int2 pivot, ConfigBuildings.ShapeDesc shape)
    {
        ArgumentNullException.ThrowIfNull(shape);
        foreach (var offset in shape.OccupiedCells)
        {
            _occupiedCellToEntity.Remove(Offset(pivot, offset));
        }
    }

    public void RemoveOccupiedCell(Int2 cell) => _occupiedCellToEntity.Remove(cell);

    public void AddFakeOccupiedCell(Int2 cell) => _fakeOccupiedCells.Add(cell);

    public void RmFakeOccupiedCell(Int2 cell) => _fakeOccupiedCells.Remove(cell);

    public bool IsOccupiedCellFake(Int2 cell) => _fakeOccupiedCells.Contains(cell);

    public void TryAddAffectSource(PlixEnt ent, Int2 cell)
    {
        if (!IsCellInRealGrid(cell))
        {
            return;
        }

        if (!_cellToAffectSources.TryGetValue(cell, out var sources))
        {
            _cellToAffectSources[cell] = sources = [];
        }

        sources.Add(ent);
    }

    public void TryRemoveAffectSource(PlixEnt ent, Int2 cell)
    {
        if (IsCellInRealGrid(cell) && _cellToAffectSources.TryGetValue(cell, out var sources))
        {
            sources.Remove(ent);
        }
    }

    /// <summary>The cell's live source set, kept (possibly empty) once the cell had a source.</summary>
    public bool TryGetCellAffectSources(Int2 cell, out IReadOnlySet<PlixEnt>? sources)
    {
        var isFound = _cellToAffectSources.TryGetValue(cell, out var set);
        sources = set;
        return isFound;
    }

    public bool IsCellHasAffects(Int2 cell) => _cellToAffectSources.TryGetValue(cell, out var sources) && sources.Count > 0;

    public bool IsCellDragBlocked(Int2 cell) => _cellToInteractDesc.TryGetValue(cell, out var desc) && desc.IsDragBlocked;

    public bool IsCellUpgradeBlocked(Int2 cell) => _cellToInteractDesc.TryGetValue(cell, out var desc) && desc.IsUpgradeBlocked;

    public void SetCellDragBlockStatus(Int2 cell, bool status) => GetOrAddInteractDesc(cell).IsDragBlocked = status;

    public void SetCellUpgradeBlockStatus(Int2 cell, bool status) => GetOrAddInteractDesc(cell).IsUpgradeBlocked = status;

    public void ClearCellsBlockers() => _cellToInteractDesc.Clear();

    private static Int2 Offset(Int2 pivot, Int2 offset) => new(pivot.X + offset.X, pivot.Y + offset.Y);

    private InteractDesc GetOrAddInteractDesc(Int2 cell)
    {
        if (!_cellToInteractDesc.TryGetValue(cell, out var desc))
        {
            _cellToInteractDesc[cell] = desc = new InteractDesc();
        }

        return desc;
    }
}
