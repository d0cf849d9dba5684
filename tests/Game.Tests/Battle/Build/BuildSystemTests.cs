/*
 * Drags buildings over a BoardWorld and checks what each drop leads to: a merge, a placement, a
 * return home or a building left where it was released. A test adds buildings in the hand or on
 * the board, drags between world positions, and then reads the signals the world recorded in its
 * Seen lists. It also looks at the final position, the grid's occupied cells and the placed count.
 * Two tests move the hand close to the board, where a drop point could belong to either.
 */
using System.Numerics;
using Game.Battle.Buildings;
using Game.Battle.Buildings.Events;
using Game.Shared.Values;
using Game.Tests.Support;
using EShape = Game.Configs.ConfigBuildings.ShapeDesc.EShape;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Battle.Build;

/// <summary>Drops decided frame by frame on a board whose usable cells are x 1 to 6, y 0 to 7.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BuildSystemTests : IDisposable
{
    /// <summary>
    /// Holds the building that a drop may merge into; _lifted is the home cell of a building picked
    /// up from the board.
    /// </summary>
    private static readonly Int2 _partner = new(3, 4);
    private static readonly Int2 _lifted = new(5, 6);

    private readonly BoardWorld _world = new();

    /// <summary>
    /// The test reads the "Lifted" prefix from the names to decide where the building starts, so
    /// renaming a member can change its setup.
    /// </summary>
    public enum EDrop
    {
        HandOntoEqual,
        HandOntoFreeCell,
        HandOutsideTheGrid,
        LiftedOntoHandWithFreeSlot,
        LiftedOntoHandWithoutFreeSlot,
        LiftedWhereItDoesNotFit,
        LiftedOntoSellArea,
        LiftedOntoSellAreaWhileSellingIsBlocked,
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(EDrop.HandOntoEqual, 1, 0, "home")]
    [InlineData(EDrop.HandOntoFreeCell, 0, 1, "2,2")]
    [InlineData(EDrop.HandOutsideTheGrid, 0, 0, "home")]
    [InlineData(EDrop.LiftedOntoHandWithFreeSlot, 0, 0, "dropped")]
    [InlineData(EDrop.LiftedOntoHandWithoutFreeSlot, 0, 1, "home")]
    [InlineData(EDrop.LiftedWhereItDoesNotFit, 0, 1, "home")]
    [InlineData(EDrop.LiftedOntoSellArea, 0, 0, "dropped")]
    [InlineData(EDrop.LiftedOntoSellAreaWhileSellingIsBlocked, 0, 1, "home")]
    public void A_drop_merges_places_or_is_left_to_the_hand(EDrop drop, int merges, int placements, string endsAt)
    {
        _world.AddPlaced(EType.Fence, EShape._1, _partner);
        var isLifted = drop.ToString().StartsWith("Lifted", StringComparison.Ordinal);
        var ent = isLifted ? _world.AddPlaced(EType.Fence, EShape._1, _lifted) : _world.AddInHand(EType.Fence, EShape._1);
        var home = isLifted ? _world.CellPos(_lifted) : _world.SlotPos(0);
        var sellAt = new Vector3(0f, -12.5f, 0f);
        // Set for each case, so the two selling cases differ only in the blocker.
        SetSellArea(sellAt);
        var to = drop switch
        {
            EDrop.HandOntoEqual => _world.CellPos(_partner),
            EDrop.HandOntoFreeCell => _world.CellPos(new Int2(2, 2)),
            EDrop.HandOutsideTheGrid => new Vector3(5.6f, 6f, 0f),
            EDrop.LiftedOntoHandWithFreeSlot or EDrop.LiftedOntoHandWithoutFreeSlot => _world.SlotPos(1),
            EDrop.LiftedWhereItDoesNotFit => new Vector3(5.6f, 6f, 0f),
            _ => sellAt,
        };
        // Slot 1 counts as free only after this call. Without it the same drop sends the building
        // back to its cell.
        if (drop == EDrop.LiftedOntoHandWithFreeSlot)
        {
            _world.Hand.AddFreeSlot(_world.Ctx.World.Hand.Slots[1]);
        }

        if (drop == EDrop.LiftedOntoSellAreaWhileSellingIsBlocked)
        {
            _world.Hand.AddSellBlocker();
        }

        _world.Drag(home, to);

        Assert.Equal(merges, _world.LvlUp.Seen.Count);
        // On a merge the dragged building is the one released, while the partner stays and levels
        // up.
        Assert.Equal(merges, _world.Release.Seen.Count(r => r.Ent == ent));
        Assert.Equal(placements, _world.Placed.Seen.Count);
        Assert.Equal(isLifted ? 1 : 0, _world.Raised.Seen.Count);
        // After a merge the dragged building's position is not judged, as it is compared with
        // itself. "dropped" means it stays at the release point, with no placement. A pair such as
        // "2,2" is read as column and row, and the column must be a single digit.
        var expected = endsAt switch
        {
            "home" when merges == 0 => home,
            "home" => _world.PosOf(ent),
            "dropped" => to,
            _ => _world.CellPos(new Int2(int.Parse(endsAt[..1]), int.Parse(endsAt[2..]))),
        };
        Assert.True(Vector3.Distance(expected, _world.PosOf(ent)) < 1e-4f, expected + " != " + _world.PosOf(ent));
        // A lifted building that returns to its cell counts as a new placement, which is why those
        // rows expect 1.
        Assert.Equal(placements == 1, _world.Building(ent).IsPlaced);
    }

    [Theory]
    [InlineData(EType.Fence, 0, EType.Fence, 0, true)]
    [InlineData(EType.Fence, 2, EType.Fence, 2, true)]
    [InlineData(EType.Fence, 3, EType.Fence, 3, false)]
    [InlineData(EType.Fence, 0, EType.Fence, 1, false)]
    [InlineData(EType.Fence, 0, EType.Gold, 0, false)]
    public void Only_an_equal_building_of_the_same_level_with_a_next_level_is_merged_into(
        EType dragged, int draggedLvl, EType partner, int partnerLvl, bool isMerged)
    {
        // Levels count from zero. Two fences of level 2 merge, but two of level 3 do not, since no
        // next level exists.
        var target = _world.AddPlaced(partner, EShape._1, _partner, partnerLvl);
        var ent = _world.AddInHand(dragged, EShape._1, 0, draggedLvl);

        _world.Drag(_world.SlotPos(0), _world.CellPos(_partner));

        Assert.Equal(isMerged ? [target] : [], _world.LvlUp.Seen.Select(c => c.Ent));
        Assert.Equal(isMerged ? [ent] : [], _world.Release.Seen.Select(c => c.Ent));
        // Without a merge the building is still placed, and since the partner keeps its cell, it
        // has to land on another one.
        Assert.Equal(!isMerged, _world.Building(ent).IsPlaced);
        Assert.Equal(target, _world.Grid.OccupiedCellToEntity[_partner]);
    }

    [Fact]
    public void A_placed_building_leaves_the_placed_map_when_lifted_and_returns_when_placed_again()
    {
        var buildings = _world.Services.Get<BuildingsService>();
        var ent = _world.AddInHand(EType.Fence, EShape._11);
        _world.Drag(_world.SlotPos(0), _world.CellPos(new Int2(2, 2)));
        Assert.Equal(1, buildings.PlacedBuildingsCount);
        // The shape covers two cells side by side, so a pivot at 2,2 also occupies 3,2.
        Assert.Equal(ent, _world.Grid.OccupiedCellToEntity[new Int2(3, 2)]);

        // Press and step without releasing, to look at the board while the building is held. Its
        // cells and its place in the count must be gone by then.
        _world.PressAt(_world.CellPos(new Int2(2, 2)));
        _world.Host.Step();
        Assert.Equal(0, buildings.PlacedBuildingsCount);
        Assert.False(_world.Grid.OccupiedCellToEntity.ContainsKey(new Int2(2, 2)));

        _world.MoveTo(_world.CellPos(new Int2(4, 5)));
        _world.Host.Step();
        _world.Host.PointerUp();
        // The release is handled in this frame, so the checks have to come after it.
        _world.Host.Step();
        Assert.Equal(1, buildings.PlacedBuildingsCount);
        Assert.Equal(new Int2(4, 5), _world.Building(ent).PivotCellIdx);
        Assert.Equal(ent, _world.Grid.OccupiedCellToEntity[new Int2(5, 5)]);
    }

    [Fact]
    public void The_main_building_stands_on_the_bottom_real_row_wholly_inside_the_real_columns_and_stays_out_of_the_placed_map()
    {
        var columns = new HashSet<int>();
        var buildings = _world.Services.Get<BuildingsService>();
        // The column varies from round to round, so the rounds together must show each possible
        // one. If the four are equally likely, the chance of missing one in 40 rounds is about 4
        // in 100,000.
        for (var i = 0; i < 40; i++)
        {
            // Clears the previous round's main building from the grid, so each round starts with
            // an empty bottom row.
            _world.Grid.Reset();
            _world.Grid.GenerateGrid(_world.Services.Get<Game.Battle.Loc.LocService>().Area, _world.Services.Get<Game.Battle.Loc.LocService>().Loc);
            var main = _world.AddBuilding(EType.Main, EShape.MainBuilding, 0, Vector3.Zero);
            _world.Pools.GetSignalWrite<BuildingAddedEv>().Add().Ent = main;
            _world.Host.Step();

            ref var building = ref _world.Building(main);
            Assert.Equal(0, building.PivotCellIdx.Y);
            Assert.True(building.IsPlaced && building.IsWasPlaced);
            columns.Add(building.PivotCellIdx.X);
        }

        // Pivots 1 to 4 within columns 1 to 6 leave room for a width of three: the last covers 4,
        // 5 and 6.
        Assert.Equal([1, 2, 3, 4], columns.Order());
        // The main building is announced by its own signal, once per round, and never by the one
        // for ordinary placements.
        Assert.Equal(40, _world.MainGenerated.Seen.Count);
        Assert.Empty(_world.Placed.Seen);
        Assert.Equal(0, buildings.PlacedBuildingsCount);
    }

    [Fact]
    public void A_hand_building_released_over_the_hand_where_a_cell_would_fit_stays_in_its_slot()
    {
        using var world = new BoardWorld(handY: -4.6f);
        world.Hand.AddFreeSlot(world.Ctx.World.Hand.Slots[2]);
        var ent = world.AddInHand(EType.Fence, EShape._1);
        var overCell = new Vector3(world.CellPos(new Int2(2, 0)).X, -3.8f, 0f);
        // Confirms that the point really lies over the hand. Otherwise the test could pass without
        // touching the case it is about.
        Assert.True(world.Hand.IsRevertToHandPossible(overCell));

        world.Drag(world.SlotPos(0), overCell);

        var end = Assert.Single(world.DragEnded.Seen);
        Assert.False(end.IsCanBePlaced);
        Assert.Null(end.UpgradeEnt);
        Assert.Empty(world.Placed.Seen);
        Assert.Equal(world.SlotPos(0), world.PosOf(ent));
    }

    [Fact]
    public void A_hand_building_sent_back_to_a_slot_beside_a_free_cell_is_not_placed_there()
    {
        using var world = new BoardWorld(handY: -5.2f);
        var ent = world.AddInHand(EType.Fence, EShape._1, 1);
        // The slot lies in the row just below the board, so searching for a nearby cell from there
        // could find row 0 and wrongly place the building.
        Assert.Equal(-1, world.Grid.GetCellIdxAtPosition(world.SlotPos(1)).Y);

        world.Drag(world.SlotPos(1), new Vector3(5.6f, 6f, 0f));

        Assert.Empty(world.Placed.Seen);
        Assert.False(world.Building(ent).IsPlaced);
        Assert.Equal(world.SlotPos(1), world.PosOf(ent));
    }

    /// <summary>
    /// Makes the area 6 wide and 1.5 high around the centre; for 0, -12.5 it runs from -3, -13.25
    /// to 3, -11.75. The two checks confirm that a fence can be sold there and the main building
    /// can't, so a later failure points to the drop and not to the setup.
    /// </summary>
    private void SetSellArea(Vector3 centre)
    {
        _world.Hand.SetSellArea(new Vector2(centre.X - 3f, centre.Y - 0.75f), new Vector2(centre.X + 3f, centre.Y + 0.75f));
        Assert.True(_world.Hand.IsSellPossible(centre, EType.Fence));
        Assert.False(_world.Hand.IsSellPossible(centre, EType.Main));
    }
}
