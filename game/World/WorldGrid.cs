/*
 * Creates one cell object per board position and keeps them in a two-dimensional array indexed by
 * column and row. Setup supplies the scene references, Init then reads the cell size from the
 * configuration, and Generate relies on both to place the cells. TryDestroyGrid removes them
 * again, after which the board can be generated anew with another size or background.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Shell;

namespace Game.World;

/// <summary>The board's scene view: makes and destroys the cell objects and switches the grid backgrounds.</summary>
public partial class WorldGrid : Component
{
    private SpriteRenderer[] _gridBgs = [];
    private SpriteRenderer _areaBg = null!;
    private Transform _container = null!;
    private Dictionary<EGridBgSize, SceneObject> _gridSizeToBg = [];
    private Vector2 _cellSize;
    private WorldCell[,]? _cells;
    /// <summary>
    /// Generate switches this background off first, so the map needs an entry for this starting
    /// value even when another size is generated.
    /// </summary>
    private EGridBgSize _bgSize = EGridBgSize._8x9;

    /// <summary>Parent and origin of the cells.</summary>
    public Transform Container => _container;

    public WorldCell[,]? Cells => _cells;

    public EGridBgSize BgSize => _bgSize;

    public Vector2 CellSize => _cellSize;

    public void Setup(SpriteRenderer[] gridBgs, SpriteRenderer areaBg, Transform container, Dictionary<EGridBgSize, SceneObject> gridSizeToBg)
    {
        _gridBgs = gridBgs;
        _areaBg = areaBg;
        _container = container;
        _gridSizeToBg = gridSizeToBg;
    }

    public void Init(ICtxForWorld ctx)
    {
        ArgumentNullException.ThrowIfNull(ctx);
        _cellSize = ctx.Configs.Grid.CellSize;
    }

    /// <summary>Cell [x, y] is centred half a cell in from the container's corner, x to the right and y upward.</summary>
    public WorldCell[,] Generate(int width, int height, EGridBgSize bgSize, Template cellPref, Sprite? gridBg, Sprite? areaBg)
    {
        ArgumentNullException.ThrowIfNull(cellPref);
        // Replaces the array without destroying the cells of an earlier one, so TryDestroyGrid has
        // to run before a second call.
        _cells = new WorldCell[width, height];
        _gridSizeToBg[_bgSize].SetActive(false);
        _bgSize = bgSize;
        _gridSizeToBg[bgSize].SetActive(true);

        var p = _container.Position;
        for (var x = 0; x < width; x++)
        {
            for (var y = 0; y < height; y++)
            {
                var go = cellPref.Instantiate(Scene, _container.Owner);
                // With the container at x 2 and cells 1 wide, column 0 sits at 2.5 and column 3 at
                // 5.5.
                go.Transform.Position = new Vector3(
                    p.X + (_cellSize.X * 0.5f) + (x * _cellSize.X),
                    p.Y + (_cellSize.Y * 0.5f) + (y * _cellSize.Y),
                    p.Z);
                _cells[x, y] = go.GetComponent<WorldCell>()
                    ?? throw new InvalidOperationException("template '" + cellPref.Name + "' makes no WorldCell");
            }
        }

        foreach (var bg in _gridBgs)
        {
            bg.Sprite = gridBg;
        }

        _areaBg.Sprite = areaBg;
        return _cells;
    }

    public void TryDestroyGrid()
    {
        if (_cells is null)
        {
            return;
        }

        foreach (var cell in _cells)
        {
            cell.Owner.Destroy();
        }

        // Marks the grid as gone, so a repeated call returns early instead of destroying the same
        // cells twice.
        _cells = null;
    }
}
