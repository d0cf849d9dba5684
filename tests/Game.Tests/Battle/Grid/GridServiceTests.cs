/*
 * Tests GridService directly, without the battle systems: the constructor builds cell templates,
 * hands them to the service and generates a grid whose usable cells are x 2 to 5 and y 2 to 6, 20
 * in all. The service keeps several separate records per cell, namely occupancy, blockers, buyable
 * blockers, locks, aura sources and fake cells, and the tests check both these and the world cells
 * that show them. Random input is scripted so that blocker placement can be worked out again in
 * the test. Signals go to a pool that is never stepped, so they pile up until read.
 */
using System.Numerics;
using Engine.Randomness;
using Engine.Scenes;
using Game.Battle.Grid;
using Game.Battle.Grid.Events;
using Game.Builders;
using Game.Configs;
using Game.Configs.Looks;
using Game.Shared.Values;
using Game.Tests.Support;
using Plix.Entities;
using Plix.Pools;

namespace Game.Tests.Battle.Grid;

/// <summary>The board model on a 4 by 5 usable rectangle at (2, 2) of the shipped scene.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GridServiceTests : IDisposable
{
    /// <summary>
    /// The scripted random value and the expected ranking must both use this fraction, or the test
    /// would rank the cells by a different noise sample.
    /// </summary>
    private const float SeedFraction = 0.0123457f;

    private readonly ShellWorld _world = new();
    private readonly PlixPoolsContext _pools = new();
    private readonly GridService _service;
    private readonly ConfigsCtx _configs;

    public GridServiceTests()
    {
        _configs = _world.Ctx.Configs;
        // One LookSprites is shared by the templates and the GridLooks built from them.
        var sprites = new LookSprites();
        var templates = new Dictionary<ConfigAreas.EVisual, Template>();
        foreach (var (visual, desc) in _configs.Areas.VisualToDesc)
        {
            templates[visual] = CellTemplateBuilder.Build(visual, desc, sprites, _configs.Ui.Texts["BlockerFree"]);
        }

        _service = _world.Ctx.Plix.Services.Get<GridService>();
        // Looks must be set before GenerateGrid, which makes the world cells from these templates.
        _service.Looks = new GridLooks(templates, sprites);
        _service.GenerateGrid(Area, Loc);
    }

    /// <summary>
    /// FreeRealCells repeats these bounds as plain numbers, so the two must change together.
    /// </summary>
    private static ConfigLoc Loc { get; } = new() { RealGridOffset = new Int2(2, 2), RealGridSize = new Int2(4, 5) };

    private ConfigArea Area => new() { Visual = _configs.Areas.All[0].Visual, All = [Loc] };

    private static ConfigBuildings.ShapeDesc Single { get; } = new() { OccupiedCells = [new Int2(0, 0)] };

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// (5, 6) is the last cell inside, while (6, 2) and (2, 7) sit on the excluded ends 2 + 4 and 2
    /// + 5. (7, 8) is the last cell of the whole grid.
    /// </summary>
    [Theory]
    [InlineData(1, 3, false, true)]
    [InlineData(2, 2, true, true)]
    [InlineData(5, 6, true, true)]
    [InlineData(6, 2, false, true)]
    [InlineData(2, 7, false, true)]
    [InlineData(7, 8, false, true)]
    [InlineData(8, 0, false, false)]
    [InlineData(0, -1, false, false)]
    public void The_real_sub_grid_is_half_open_inside_the_8_by_9_grid(int x, int y, bool isReal, bool isInGrid)
    {
        Assert.Equal(isReal, _service.IsCellInRealGrid(new Int2(x, y)));
        Assert.Equal(isInGrid, GridService.IsCellInGrid(new Int2(x, y)));
        Assert.Equal(((2, 6), (2, 7)), (_service.RealXMinMax, _service.RealYMinMax));
    }

    [Fact]
    public void Positions_map_to_cells_by_the_container_corner_and_the_cell_size()
    {
        var origin = _world.Ctx.World.Grid.Container.Position;
        var size = _configs.Grid.CellSize;

        // A point exactly on a cell's lower border belongs to that cell, and the z of 5 has no
        // effect.
        Assert.Equal(new Int2(3, 4), _service.GetCellIdxAtPosition(origin + new Vector3(3f * size.X, 4f * size.Y, 5f)));
        // Just left of the origin must give -1: the division rounds down, where cutting towards 0
        // would wrongly give column 0. The result is not clamped to the grid.
        Assert.Equal(new Int2(-1, 0), _service.GetCellIdxAtPosition(origin + new Vector3(-0.001f, 0.5f * size.Y, 0f)));
        Assert.Equal(new Int2(2, 1), _service.GetCellIdxAtPosition(_service.GetWorldCell(new Int2(2, 1)).Transform.Position));
    }

    [Fact]
    public void The_grid_shows_fake_cells_outside_the_real_sub_grid_and_draws_blockers_by_row()
    {
        Assert.Null(_service.GetWorldCell(new Int2(1, 3)).Sprite.Sprite);
        Assert.NotNull(_service.GetWorldCell(new Int2(2, 2)).Sprite.Sprite);
        for (var y = 0; y < GridService.HEIGHT; y++)
        {
            // Blockers use the same step of 3 per row as buildings do, so both sort together by
            // row.
            Assert.Equal(_configs.Buildings.SortingOrder - (3 * y), _service.GetWorldCell(new Int2(4, y)).BlockSprite.SortingOrder);
        }

        Assert.Equal(_configs.Grid.RemoveBlockerPrice, _service.BlockerRemovePrice);
        // GetSortingForLine returns the amount to subtract, 3 * 2 = 6, and not a finished sorting
        // order.
        Assert.Equal(6, GridService.GetSortingForLine(2));
    }

    /// <summary>
    /// The 20 usable cells less the 2 occupied ones leave 18 free; a free share of 0.5 blocks 9 of
    /// them, 1 blocks none and 0 blocks all 18.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 9)]
    [InlineData(1f, 0)]
    [InlineData(0f, 18)]
    public void Blockers_fill_the_lowest_ranked_free_real_cells_past_the_free_share(float freePercent, int blockedCount)
    {
        _service.AddOccupiedCells(Ent(), new Int2(3, 3), Single);
        _service.AddOccupiedCells(Ent(), new Int2(4, 4), Single);
        // Must be set before GenerateBlockedCells, which draws its noise seed from it.
        _world.Runtime.Random = new ScriptedRandom([SeedFraction]);

        _service.GenerateBlockedCells(freePercent, _pools.GetSignalWrite<BlockerAddedEv>());

        var seed = SeedFraction * GridService.SEED_RANGE;
        // Works out the expected choice again: noise is sampled at each free cell's coordinates
        // times the seed, and the cells with the lowest values are blocked.
        var ranked = FreeRealCells().OrderBy(c => PerlinNoise.Sample(seed * c.X, seed * c.Y)).ToList();
        Assert.Equal(ranked.Take(blockedCount).ToHashSet(), _service.BlockedCells.ToHashSet());
        Assert.Equal(Events().ToHashSet(), _service.BlockedCells.ToHashSet());
        // The set comparison above would hide a cell announced twice, so the count is checked as
        // well.
        Assert.Equal(blockedCount, Events().Count);
        Assert.All(_service.BlockedCells, c => Assert.True(_service.GetWorldCell(c).BlockSprite.Owner.ActiveSelf));
    }

    [Fact]
    public void Regenerating_blockers_hides_the_former_ones()
    {
        // Two values, one for each of the two generations below.
        _world.Runtime.Random = new ScriptedRandom([SeedFraction, SeedFraction]);
        _service.GenerateBlockedCells(0f, _pools.GetSignalWrite<BlockerAddedEv>());
        // Occupying (2, 2) takes it out of the free cells, so its blocker is hidden only if the
        // second run clears the former blockers and not just the cells it now considers.
        _service.AddOccupiedCells(Ent(), new Int2(2, 2), Single);

        _service.GenerateBlockedCells(1f, _pools.GetSignalWrite<BlockerAddedEv>());

        Assert.Empty(_service.BlockedCells);
        Assert.False(_service.GetWorldCell(new Int2(2, 2)).BlockSprite.Owner.ActiveSelf);
    }

    [Fact]
    public void Only_blockers_beside_a_building_are_buyable_and_show_their_price()
    {
        _service.AddOccupiedCells(Ent(), new Int2(2, 3), Single);
        _world.Runtime.Random = new ScriptedRandom([SeedFraction]);
        // A free share of 0 blocks all usable cells but the occupied one, so each neighbour of the
        // building is a candidate.
        _service.GenerateBlockedCells(0f, _pools.GetSignalWrite<BlockerAddedEv>());

        // The buyable set is not kept up to date by itself in this test: it is worked out here
        // from the current blockers and occupied cells.
        _service.UpdateBlockedCellsToRemove();

        // Left of (2, 3) is outside the real sub-grid; (3, 4) is diagonal.
        Assert.Equal([new Int2(2, 4), new Int2(2, 2), new Int2(3, 3)], _service.BlockedCellsToRemove.ToHashSet());
        Assert.True(_service.GetWorldCell(new Int2(2, 4)).PriceGo.ActiveSelf);
        Assert.False(_service.GetWorldCell(new Int2(3, 4)).PriceGo.ActiveSelf);

        _service.RemoveBlockedCell(new Int2(2, 4));
        Assert.False(_service.IsCellBlocked(new Int2(2, 4)));
        Assert.False(_service.GetWorldCell(new Int2(2, 4)).BlockSprite.Owner.ActiveSelf);
        // Removing a blocker also takes it out of the buyable set, so 3 become 2 without another
        // update.
        Assert.Equal(2, _service.BlockedCellsToRemove.Count);

        _service.ResetBlockedCellsToRemove();
        Assert.Empty(_service.BlockedCellsToRemove);
        Assert.False(_service.GetWorldCell(new Int2(2, 2)).PriceGo.ActiveSelf);
    }

    [Fact]
    public void A_negative_blocker_price_is_stored_as_0_and_every_cell_shows_it_free()
    {
        _service.UpdateBlockersPrice(-5f);

        Assert.Equal(0f, _service.BlockerRemovePrice);
        // A corner cell outside the usable rectangle, to show that the price update reaches the
        // whole grid.
        var cell = _service.GetWorldCell(new Int2(0, 8));
        Assert.True(cell.FreeText.Owner.ActiveSelf);
        Assert.False(cell.PriceText.Owner.ActiveSelf);
    }

    [Fact]
    public void Occupancy_refuses_a_taken_cell_and_a_shape_past_the_real_edge_can_be_removed_and_added_again()
    {
        var ent = Ent();
        var shape = new ConfigBuildings.ShapeDesc { OccupiedCells = [new Int2(0, 0), new Int2(0, 1)] };
        // The shape covers (3, 6) and (3, 7); row 7 lies past the usable rows, but
        // AddOccupiedCells does not refuse it.
        _service.AddOccupiedCells(ent, new Int2(3, 6), shape);
        Assert.Equal(ent, _service.OccupiedCellToEntity[new Int2(3, 7)]);
        // A taken cell throws and keeps its owner, so callers have to free or check cells first.
        Assert.Throws<ArgumentException>(() => _service.AddOccupiedCells(Ent(), new Int2(3, 6), Single));

        _service.RemoveOccupiedCells(new Int2(3, 6), shape);
        Assert.Empty(_service.OccupiedCellToEntity);
        _service.AddOccupiedCells(ent, new Int2(3, 6), shape);
        // Frees one cell only, leaving the rest of the shape in place.
        _service.RemoveOccupiedCell(new Int2(3, 7));
        Assert.Equal([new Int2(3, 6)], _service.OccupiedCellToEntity.Keys);
    }

    [Fact]
    public void Cell_locks_set_one_flag_and_default_to_unlocked()
    {
        var cell = new Int2(3, 3);
        _service.SetCellUpgradeBlockStatus(cell, true);
        // The drag lock was never written for this cell and reads as false, so setting one lock
        // does not disturb the other.
        Assert.Equal((false, true), (_service.IsCellDragBlocked(cell), _service.IsCellUpgradeBlocked(cell)));

        _service.SetCellDragBlockStatus(cell, true);
        _service.SetCellUpgradeBlockStatus(cell, false);
        Assert.Equal((true, false), (_service.IsCellDragBlocked(cell), _service.IsCellUpgradeBlocked(cell)));

        _service.ClearCellsBlockers();
        Assert.False(_service.IsCellDragBlocked(cell));
    }

    [Fact]
    public void Aura_sources_ignore_cells_outside_the_real_grid_and_an_emptied_cell_keeps_its_set()
    {
        var ent = Ent();
        _service.TryAddAffectSource(ent, new Int2(1, 3));
        // A source outside the usable cells is dropped silently: the call does not throw, and no
        // set is created.
        Assert.False(_service.TryGetCellAffectSources(new Int2(1, 3), out _));

        _service.TryAddAffectSource(ent, new Int2(3, 3));
        Assert.True(_service.IsCellHasAffects(new Int2(3, 3)));
        _service.TryRemoveAffectSource(ent, new Int2(3, 3));

        // After the last source goes, the lookup still succeeds with an empty set, so code that
        // asks whether a cell has auras must use IsCellHasAffects and not this result.
        Assert.True(_service.TryGetCellAffectSources(new Int2(3, 3), out var sources));
        Assert.Empty(sources!);
        Assert.False(_service.IsCellHasAffects(new Int2(3, 3)));
    }

    [Fact]
    public void Reset_destroys_the_cells_and_forgets_all_but_the_fake_cells()
    {
        var cell = new Int2(3, 3);
        // Kept now because the lookup throws once Reset has run, and the old object is needed for
        // the checks below.
        var worldCell = _service.GetWorldCell(cell);
        _service.AddOccupiedCells(Ent(), cell, Single);
        _service.AddFakeOccupiedCell(new Int2(4, 4));
        _service.SetCellDragBlockStatus(cell, true);
        _service.TryAddAffectSource(Ent(), cell);
        _world.Runtime.Random = new ScriptedRandom([SeedFraction]);
        _service.GenerateBlockedCells(0f, _pools.GetSignalWrite<BlockerAddedEv>());

        _service.Reset();
        // A frame runs before the check so that destruction finished during the frame is counted
        // too.
        _world.Host.Step();

        Assert.True(worldCell.Owner.IsDestroyed);
        // Between Reset and the next GenerateGrid there are no world cells, and asking for one is
        // an error, not a null result.
        Assert.Throws<InvalidOperationException>(() => _service.GetWorldCell(cell));
        Assert.Empty(_service.OccupiedCellToEntity);
        Assert.Empty(_service.BlockedCells);
        Assert.False(_service.IsCellDragBlocked(cell));
        Assert.False(_service.TryGetCellAffectSources(cell, out _));
        // Fake cells outlive a reset, so they still apply to the grid generated next.
        Assert.True(_service.IsOccupiedCellFake(new Int2(4, 4)));

        _service.GenerateGrid(Area, Loc);
        Assert.NotSame(worldCell, _service.GetWorldCell(cell));
    }

    private PlixEnt Ent() => _world.Ctx.Plix.Ecs.CreateEnt();

    /// <summary>
    /// Lists the usable cells that have no building, from fixed bounds and not from the service's
    /// own, so a wrong range in the service would show. Blocked cells are still included.
    /// </summary>
    private List<Int2> FreeRealCells()
    {
        var cells = new List<Int2>();
        for (var x = 2; x < 6; x++)
        {
            for (var y = 2; y < 7; y++)
            {
                if (!_service.OccupiedCellToEntity.ContainsKey(new Int2(x, y)))
                {
                    cells.Add(new Int2(x, y));
                }
            }
        }

        return cells;
    }

    /// <summary>
    /// Returns the cells of all blocker events since the test began, so with two generations it
    /// would hold both.
    /// </summary>
    private List<Int2> Events()
    {
        var cells = new List<Int2>();
        foreach (ref var ev in _pools.GetSignalRead<BlockerAddedEv>())
        {
            cells.Add(ev.CellIdx);
        }

        return cells;
    }
}
