using Engine.Randomness;
using Game.Battle.Grid.Events;
using Game.Shared.Values;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Battle.Grid;

public sealed partial class GridService
{
    /// <summary>The current price of buying one blocker free.</summary>
    public float BlockerRemovePrice { get; set; }

    /// <summary>Live view of the blocked cells.</summary>
    public IReadOnlySet<Int2> BlockedCells => _blockedCells;

    /// <summary>Live view of the blocked cells that can be bought free now.</summary>
    public IReadOnlySet<Int2> BlockedCellsToRemove => _blockedCellsToRemove;

    public bool IsCellBlocked(Int2 cell) => _blockedCells.Contains(cell);

    /// <summary>
    /// Replaces the blockers: the free real cells ranked by noise at a random seed, the first share kept free and
    /// the rest blocked, one event each in rank order. Occupied cells are neither ranked nor counted as free.
    /// </summary>
    public void GenerateBlockedCells(float freeCellsPercent, IPlixSignalWrite<BlockerAddedEv> writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        var cells = Cells;
        foreach (var blocked in _blockedCells)
        {
            cells[blocked.X, blocked.Y].SetBlocked(false);
        }

        _blockedCells.Clear();
        var freeCount = (_realCellsCount - _occupiedCellToEntity.Count) * freeCellsPercent;
        var seed = QorPlatform.Random.Range(0f, SEED_RANGE);
        var candidates = new List<(float Score, Int2 Cell)>();
        for (var x = 0; x < WIDTH; x++)
        {
            for (var y = 0; y < HEIGHT; y++)
            {
                var cell = new Int2(x, y);
                if (IsCellInRealGrid(cell) && !_occupiedCellToEntity.ContainsKey(cell))
                {
                    candidates.Add((PerlinNoise.Sample(seed * x, seed * y), cell));
                }
            }
        }

        candidates.Sort((a, b) => b.Score.CompareTo(a.Score));
        var keep = (int)freeCount;
        for (var i = Math.Max(keep, 0); i < candidates.Count; i++)
        {
            var cell = candidates[i].Cell;
            cells[cell.X, cell.Y].SetBlocked(true);
            _blockedCells.Add(cell);
            writer.Add().CellIdx = cell;
        }
    }

    /// <summary>Hides the cell's blocker and price and forgets it as blocked.</summary>
    public void RemoveBlockedCell(Int2 cell)
    {
        var worldCell = GetWorldCell(cell);
        worldCell.SetBlocked(false);
        worldCell.SetPriceActive(false);
        _blockedCells.Remove(cell);
        _blockedCellsToRemove.Remove(cell);
    }

    /// <summary>Only blockers beside an occupied cell, not diagonal to it, can be bought.</summary>
    public void UpdateBlockedCellsToRemove()
    {
        ResetBlockedCellsToRemove();
        foreach (var occupied in _occupiedCellToEntity.Keys)
        {
            foreach (var direction in _blockerDirections)
            {
                var cell = new Int2(occupied.X + direction.X, occupied.Y + direction.Y);
                if (IsCellInRealGrid(cell) && !_occupiedCellToEntity.ContainsKey(cell) && _blockedCells.Contains(cell))
                {
                    _blockedCellsToRemove.Add(cell);
                }
            }
        }

        foreach (var cell in _blockedCellsToRemove)
        {
            GetWorldCell(cell).SetPriceActive(true);
        }
    }

    public void ResetBlockedCellsToRemove()
    {
        foreach (var cell in _blockedCellsToRemove)
        {
            GetWorldCell(cell).SetPriceActive(false);
        }

        _blockedCellsToRemove.Clear();
    }

    /// <summary>A price below 0 counts as 0, which every cell shows as free.</summary>
    public void UpdateBlockersPrice(float price)
    {
        price = Math.Max(price, 0f);
        BlockerRemovePrice = price;
        foreach (var cell in Cells)
        {
            cell.UpdateBlockerRemovePrice(price);
        }
    }
}
