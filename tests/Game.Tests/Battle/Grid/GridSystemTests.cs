/*
 * Runs the grid on a `BoardWorld` and checks what a tap, the arrival of the main building and a
 * drag leave in its cells. Tests put buildings and money in place first, then feed taps, pointer
 * moves or signals and step the host, since the results are read only after a step has handled
 * them. Outcomes are read from two sides: the grid's own collections and cell looks, and the
 * recorded signals such as `BlockerRemoved`, `Effects` and `LvlUp`. The private helpers prepare
 * the shared starting point of one fence ringed by blockers.
 */
using System.Numerics;
using Game.Battle.Buildings.Events;
using Game.Battle.Grid.Events;
using Game.Battle.Loc;
using Game.Configs;
using Game.Rewards;
using Game.Shared.Money.Events;
using Game.Shared.Values;
using Game.Tests.Support;
using Game.World;
using EShape = Game.Configs.ConfigBuildings.ShapeDesc.EShape;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Battle.Grid;

/// <summary>Blockers and their purchase, and the cell looks, on a board whose usable cells are x 1 to 6, y 0 to 7.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GridSystemTests : IDisposable
{
    private static readonly Int2 _building = new(3, 4);
    /// <summary>
    /// Shares an edge with the building's cell, which is what makes its blocker buyable in the tap
    /// tests.
    /// </summary>
    private static readonly Int2 _above = new(3, 5);

    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The price is covered when money is equal to it or more: 10 for 10 buys and leaves 0, 15
    /// leaves 5, and 5 is refused with the money untouched. A price of 0 is bought with no money at
    /// all.
    /// </summary>
    [Theory]
    [InlineData(10f, 10f, true, 0f)]
    [InlineData(15f, 10f, true, 5f)]
    [InlineData(5f, 10f, false, 5f)]
    [InlineData(0f, 0f, true, 0f)]
    public void Tapping_a_buyable_blocker_buys_it_when_the_money_covers_the_price(float money, float price, bool isBought, float moneyAfter)
    {
        BlockAllButOneBuilding();
        SetMoney(money);
        _world.Grid.UpdateBlockersPrice(price);

        // The hint's clock starts at game time 0.
        _world.Host.Step(15);

        Tap(_above);

        Assert.Equal(!isBought, _world.Grid.IsCellBlocked(_above));
        Assert.Equal(moneyAfter, _world.Services.Get<MoneyService>().Mb);
        // The removal signal must name the tapped cell, and a refused tap must send none. A
        // refusal shows one hint instead, so exactly one of the two reactions appears for each
        // tap.
        Assert.Equal(isBought ? [_above] : [], _world.BlockerRemoved.Seen.Select(e => e.CellIdx));
        Assert.Equal(isBought ? 0 : 1, _world.Effects.Seen.Count(e => e.Type == ConfigEffect.EType.NotEnoughMoney));
    }

    [Fact]
    public void Taps_without_money_show_at_most_one_hint_per_fifth_of_a_second_and_diagonal_blockers_are_not_for_sale()
    {
        BlockAllButOneBuilding();
        SetMoney(0f);
        _world.Grid.UpdateBlockersPrice(10f);
        _world.Host.Step(15);

        // Each tap runs a step of its own, so the second one falls well inside the hint's waiting
        // time and adds no effect. The 12 steps that follow let that time run out before the third
        // tap.
        Tap(_above);
        Tap(_above);
        Assert.Single(_world.Effects.Seen);
        _world.Host.Step(12);
        Tap(_above);
        Assert.Equal(2, _world.Effects.Seen.Count);
        // The hint appears 0.4 above the tapped cell's position, compared to three decimals.
        var hint = _world.Effects.Seen[0].Position;
        Assert.Equal(_world.CellPos(_above).Y + 0.4f, hint.Y, 3);

        // With 100 against a price of 10, money can't be the reason for a refusal. Cell (4,5)
        // touches the building at (3,4) only by a corner and (3,7) lies three rows above it, so
        // neither is for sale.
        SetMoney(100f);
        Tap(new Int2(4, 5));
        Tap(new Int2(3, 7));
        Assert.True(_world.Grid.IsCellBlocked(new Int2(4, 5)));
        Assert.Empty(_world.BlockerRemoved.Seen);
    }

    [Fact]
    public void The_main_building_makes_blockers_everywhere_but_on_it_and_the_free_row_above_it_and_none_is_buyable_at_first()
    {
        // With no share of cells left free by chance, the counts below are exact.
        _world.Services.Get<LocService>().Loc.FreePercentage = 0f;
        var main = _world.AddBuilding(EType.Main, EShape.MainBuilding, 0, Vector3.Zero);
        _world.Pools.GetSignalWrite<BuildingAddedEv>().Add().Ent = main;
        _world.Host.Step();

        var occupied = _world.Grid.OccupiedCellToEntity.Count;
        Assert.Equal(6, occupied);
        // Collects the usable cells that are neither blocked nor occupied, over 6 columns and 8
        // rows, 48 cells in total.
        var free = new List<Int2>();
        for (var x = 1; x < 7; x++)
        {
            for (var y = 0; y < 8; y++)
            {
                var cell = new Int2(x, y);
                if (!_world.Grid.IsCellBlocked(cell) && !_world.Grid.OccupiedCellToEntity.ContainsKey(cell))
                {
                    free.Add(cell);
                }
            }
        }

        Assert.Equal(3, free.Count);
        Assert.All(free, c => Assert.Equal(free[0].Y, c.Y));
        Assert.InRange(free[0].Y, 2, 7);
        // Of the 48 usable cells, 6 hold the building and 3 form the free row, so 39 blockers
        // remain.
        Assert.Equal(48 - 6 - 3, _world.Grid.BlockedCells.Count);
        Assert.Empty(_world.Grid.BlockedCellsToRemove);
        Assert.All(_world.Grid.BlockedCells, c => Assert.Null(_world.Grid.GetWorldCell(c).Sprite.Sprite));
    }

    [Fact]
    public void Dragging_shows_where_the_building_fits_its_merge_partners_and_clears_at_the_drop()
    {
        var partner = _world.AddPlaced(EType.Fence, EShape._1, _building);
        _world.AddPlaced(EType.Gold, EShape._1, new Int2(5, 2));
        // Taken from an empty cell before the drag, as the look that the merge partner's cell must
        // differ from.
        var defaultSprite = Cell(new Int2(2, 2)).Sprite.Sprite;
        _world.AddInHand(EType.Fence, EShape._11);
        _world.PressAt(_world.SlotPos(0));
        _world.Host.Step();
        Assert.NotNull(Cell(_building).Sprite.Sprite);
        Assert.NotEqual(defaultSprite, Cell(_building).Sprite.Sprite);

        // The dragged shape covers its pivot and the cell to the right, so (1,6) and (2,6) both
        // light up.
        _world.MoveTo(_world.CellPos(new Int2(1, 6)));
        _world.Host.Step();
        Assert.Equal(WorldCell.EOverlayState.Available, Cell(new Int2(1, 6)).ActiveState);
        Assert.Equal(WorldCell.EOverlayState.Available, Cell(new Int2(2, 6)).ActiveState);

        _world.Grid.AddFakeOccupiedCell(new Int2(5, 7));
        // With the pivot at x 6 the shape would reach x 7, outside the usable columns. The cell on
        // the board shows the refusal, the one beyond it shows nothing, and the overlay of the
        // previous position is gone.
        _world.MoveTo(_world.CellPos(new Int2(6, 7)));
        _world.Host.Step();
        Assert.Equal(WorldCell.EOverlayState.None, Cell(new Int2(1, 6)).ActiveState);
        Assert.Equal(WorldCell.EOverlayState.NotAvailable, Cell(new Int2(6, 7)).ActiveState);
        Assert.Equal(WorldCell.EOverlayState.None, Cell(new Int2(7, 7)).ActiveState);

        // From (2,4) the shape also covers (3,4), where the first fence stands. An occupied cell
        // still counts as available when its building can merge with the dragged one.
        _world.MoveTo(_world.CellPos(new Int2(2, 4)));
        _world.Host.Step();
        Assert.Equal(WorldCell.EOverlayState.Available, Cell(_building).ActiveState);

        _world.Host.PointerUp();
        _world.Host.Step();
        // The level-up goes to the fence that already stood on the board, not to the dragged one.
        Assert.Equal(partner, Assert.Single(_world.LvlUp.Seen).Ent);
        Assert.Equal(WorldCell.EOverlayState.None, Cell(_building).ActiveState);
        Assert.Null(Cell(_building).Sprite.Sprite);
    }

    private WorldCell Cell(Int2 cell) => _world.Grid.GetWorldCell(cell);

    /// <summary>
    /// Places one fence and blocks the rest with a free share of 0. The buyable set must be
    /// refreshed after the blockers exist; its 4 cells are the edge neighbours of (3,4): (2,4),
    /// (4,4), (3,3) and (3,5).
    /// </summary>
    private void BlockAllButOneBuilding()
    {
        _world.AddPlaced(EType.Fence, EShape._1, _building);
        _world.Grid.GenerateBlockedCells(0f, _world.Pools.GetSignalWrite<BlockerAddedEv>());
        _world.Grid.UpdateBlockedCellsToRemove();
        Assert.Equal(4, _world.Grid.BlockedCellsToRemove.Count);
    }

    /// <summary>
    /// `ChangeMb` takes a difference, so the current amount is subtracted to reach an exact one:
    /// going from 0 to 15 adds 15.
    /// </summary>
    private void SetMoney(float money)
    {
        var service = _world.Services.Get<MoneyService>();
        service.ChangeMb(money - service.Mb, _world.Pools.GetSignalWrite<MbChangedEv>());
    }

    /// <summary>
    /// Turns the cell into a screen point, clicks there and runs one step so that the grid has
    /// handled the click on return.
    /// </summary>
    private void Tap(Int2 cell)
    {
        _world.Host.Click(_world.ScreenOf(_world.CellPos(cell)));
        _world.Host.Step();
    }
}
