/*
 * Keeps the battle board as an array of scene cells plus sets and maps keyed by cell index, and
 * answers bounds and position queries on them. InitImpl fetches the configs and the scene grid and
 * creates the occupancy and blocker collections, so it has to come before the other instance
 * methods. GenerateGrid then takes the usable rectangle from the location and fills the cell
 * array, which GetWorldCell reads. Reset drops that array and the per-cell state, after which
 * GetWorldCell throws until GenerateGrid runs again.
 */
using System.Numerics;
using Game.Configs;
using Game.Shared.Values;
using Game.Shell;
using Game.World;
using Plix.Core.Services;
using Plix.Entities;

namespace Game.Battle.Grid;

/// <summary>
/// The battle board's model: the scene cells of the current location, occupancy, blockers, aura sources per cell,
/// per-cell interaction locks and fake-occupied cells. It decides nothing except where blockers go.
/// </summary>
public sealed partial class GridService : PlixServiceBase
{
    public const int WIDTH = 8;
    public const int HEIGHT = 9;
    public const int SORTING_Y_OFFSET = 3;
    public const float SEED_RANGE = 10000f;

    /// <summary>Up, Down, Left, Right.</summary>
    private readonly Int2[] _blockerDirections;

    private readonly HashSet<Int2> _fakeOccupiedCells;
    private readonly Dictionary<Int2, HashSet<PlixEnt>> _cellToAffectSources;
    private readonly Dictionary<Int2, InteractDesc> _cellToInteractDesc;

    private ConfigGrid _configGrid = null!;
    private ConfigAreas _configAreas = null!;
    private ConfigBuildings _configBuildings = null!;
    private WorldGrid _worldGrid = null!;
    private Int2 _realOffset;
    private Int2 _realSize;
    /// <summary>
    /// Half-open range: Min is the first usable column and Max is one past the last. An offset of 1
    /// with a size of 6 gives (1, 7), so columns 1 to 6 are usable.
    /// </summary>
    private (int Min, int Max) _realXMinMax;
    private (int Min, int Max) _realYMinMax;
    private float _realCellsCount;
    private WorldCell[,]? _cells;
    private Dictionary<Int2, PlixEnt> _occupiedCellToEntity = null!;
    private HashSet<Int2> _blockedCells = null!;
    private HashSet<Int2> _blockedCellsToRemove = null!;

    public GridService()
    {
        _fakeOccupiedCells = [];
        _cellToAffectSources = [];
        _cellToInteractDesc = [];
        _blockerDirections = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];
    }

    /// <summary>The scene-side looks of the cells and backgrounds; set by start-up before the first grid.</summary>
    public GridLooks? Looks { get; set; }

    public (int Min, int Max) RealXMinMax => _realXMinMax;

    public (int Min, int Max) RealYMinMax => _realYMinMax;

    /// <summary>Builds the 8 by 9 scene cells of a location, cells outside its usable rectangle shown as fake.</summary>
    public void GenerateGrid(ConfigArea area, ConfigLoc loc)
    {
        ArgumentNullException.ThrowIfNull(area);
        ArgumentNullException.ThrowIfNull(loc);
        // Looks is checked before any field changes, so a missing value leaves the earlier
        // rectangle and cells as they were.
        var looks = Looks ?? throw new InvalidOperationException("GridService.Looks is not set");
        _realOffset = loc.RealGridOffset;
        _realSize = loc.RealGridSize;
        _realXMinMax = (_realOffset.X, _realOffset.X + _realSize.X);
        _realYMinMax = (_realOffset.Y, _realOffset.Y + _realSize.Y);
        _realCellsCount = _realSize.X * _realSize.Y;

        var desc = _configAreas.VisualToDesc[area.Visual];
        _cells = _worldGrid.Generate(WIDTH, HEIGHT, loc.GridBgSize, looks.Cell(area.Visual), looks.Sprite(desc.GridBg), looks.Sprite(desc.AreaBg));
        for (var x = 0; x < WIDTH; x++)
        {
            for (var y = 0; y < HEIGHT; y++)
            {
                var cell = _cells[x, y];
                // Depends on the rectangle set above; a cell outside it stays in the array and
                // only gets the fake sprite before the same Init as the rest.
                if (!IsCellInRealGrid(new Int2(x, y)))
                {
                    cell.SetFakeSprite();
                }

                // Higher rows get a lower sorting order: row 0 keeps the base order, row 2 gets
                // the base minus 6.
                cell.Init(_configGrid.RemoveBlockerPrice, _configBuildings.SortingOrder - (SORTING_Y_OFFSET * y));
            }
        }

        BlockerRemovePrice = _configGrid.RemoveBlockerPrice;
    }

    public bool IsCellInRealGrid(Int2 cell) =>
        cell.X >= _realXMinMax.Min && cell.X < _realXMinMax.Max && cell.Y >= _realYMinMax.Min && cell.Y < _realYMinMax.Max;

    public static bool IsCellInGrid(Int2 cell) => cell.X >= 0 && cell.X < WIDTH && cell.Y >= 0 && cell.Y < HEIGHT;

    /// <summary>
    /// Checks no bounds: an index outside 0 to 7 by 0 to 8 throws, so test a result of
    /// GetCellIdxAtPosition before passing it here.
    /// </summary>
    public WorldCell GetWorldCell(Int2 cell) => Cells[cell.X, cell.Y];

    /// <summary>The cell under a world position; may lie outside the grid.</summary>
    public Int2 GetCellIdxAtPosition(Vector3 worldPos)
    {
        var container = _worldGrid.Container.Position;
        var size = _configGrid.CellSize;
        // Floor rather than a plain cast, which rounds toward zero: a point 0.3 of a cell left of
        // the container gives -1, where the cast would give column 0 and make an outside point
        // look inside.
        return new Int2((int)MathF.Floor((worldPos.X - container.X) / size.X), (int)MathF.Floor((worldPos.Y - container.Y) / size.Y));
    }

    public static int GetSortingForLine(int y) => y * SORTING_Y_OFFSET;

    /// <summary>Destroys the scene cells and forgets blockers, occupancy, locks and aura sources.</summary>
    public void Reset()
    {
        _worldGrid.TryDestroyGrid();
        _cells = null;
        _blockedCells.Clear();
        _occupiedCellToEntity.Clear();
        _cellToInteractDesc.Clear();
        _cellToAffectSources.Clear();
    }

    protected override void InitImpl(IPlixServicesInitData initData, IPlixServicesContext services)
    {
        var ctx = (ICtxForServices)initData;
        _configGrid = ctx.Configs.Grid;
        _configAreas = ctx.Configs.Areas;
        _configBuildings = ctx.Configs.Buildings;
        _worldGrid = ctx.World.Grid;
        _occupiedCellToEntity = [];
        _blockedCells = [];
        _blockedCellsToRemove = [];
    }

    private WorldCell[,] Cells => _cells ?? throw new InvalidOperationException("the grid is not generated");
}
