/*
 * Plays whole drags through the real input path: a press at a hand slot or cell, a frame, a move,
 * a frame, then a release and a frame. Each Step lets the systems see the pointer as it stands at
 * that moment, so the place of a Step between two pointer calls decides what a test proves.
 * BoardWorld gathers the sent events in Seen lists, and the tests compare these with the
 * building's component, its position and the grid's occupied cells. The ways a drag can end
 * differ: a release or an input block drops the building, leaving Build returns it, and a location
 * restart forgets it without an end event.
 */
using System.Numerics;
using Game.Battle.Drag;
using Game.Battle.Loc.Commands;
using Game.Battle.States.Commands;
using Game.Shared.Values;
using Game.Tests.Support;
using EShape = Game.Configs.ConfigBuildings.ShapeDesc.EShape;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Battle.Drag;

/// <summary>Drags run frame by frame with the scripted pointer on a board whose usable cells are x 1 to 6, y 0 to 7.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class DragSystemTests : IDisposable
{
    private readonly BoardWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The pointer aims at (3, 4) in each row, and each row takes one more cell: up is (3, 5), down
    /// (3, 3), left (2, 4) and right (4, 4). When all five are taken, the event falls back to the
    /// raw cell with fits false.
    /// </summary>
    [Theory]
    [InlineData("", 3, 4, true)]
    [InlineData("3,4", 3, 5, true)]
    [InlineData("3,4 3,5", 3, 3, true)]
    [InlineData("3,4 3,5 3,3", 2, 4, true)]
    [InlineData("3,4 3,5 3,3 2,4", 4, 4, true)]
    [InlineData("3,4 3,5 3,3 2,4 4,4", 3, 4, false)]
    public void The_pivot_is_the_raw_cell_else_the_first_of_up_down_left_right_that_fits(string taken, int x, int y, bool fits)
    {
        foreach (var cell in taken.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var xy = cell.Split(',');
            // Fences block a dragged Gold building without being equal to it, so IsOverlapSame
            // stays false and no merge interferes.
            _world.AddPlaced(EType.Fence, EShape._1, new Int2(int.Parse(xy[0]), int.Parse(xy[1])));
        }

        var ent = _world.AddInHand(EType.Gold, EShape._1);
        _world.PressAt(_world.SlotPos(0));
        _world.Host.Step();
        _world.MoveTo(_world.CellPos(new Int2(3, 4)));
        _world.Host.Step();

        // Exactly one event also means that the press frame, with the building still over its
        // slot, announced no pivot.
        var ev = Assert.Single(_world.PivotChanged.Seen);
        Assert.Equal((ent, new Int2(x, y), fits, false), (ev.Ent, ev.Cell, ev.IsCanBePlaced, ev.IsOverlapSame));

        _world.Host.PointerUp();
        _world.Host.Step();
        var end = Assert.Single(_world.DragEnded.Seen);
        Assert.Equal(fits, end.IsCanBePlaced);
        // A drop that fits snaps to the chosen cell, which may not be the one under the pointer;
        // one that does not fit goes back to slot 0.
        Assert.Equal(fits ? _world.CellPos(new Int2(x, y)) : _world.SlotPos(0), _world.PosOf(ent));
    }

    [Fact]
    public void Moving_within_one_cell_sends_no_new_pivot_event()
    {
        _world.AddInHand(EType.Gold, EShape._1);
        _world.PressAt(_world.SlotPos(0));
        _world.Host.Step();
        _world.MoveTo(_world.CellPos(new Int2(3, 4)));
        _world.Host.Step();
        // The shift of 0.3 on each axis moves the pointer but keeps it inside cell (3, 4).
        _world.MoveTo(_world.CellPos(new Int2(3, 4)) + new Vector3(0.3f, 0.3f, 0f));
        _world.Host.Step();

        Assert.Single(_world.PivotChanged.Seen);
    }

    [Fact]
    public void A_shape_over_an_unusable_cell_and_an_equal_building_cannot_be_placed_but_overlaps_the_same()
    {
        var partner = _world.AddPlaced(EType.Fence, EShape._1, new Int2(4, 4));
        _world.Grid.AddFakeOccupiedCell(new Int2(3, 4));
        // At pivot (3, 4) this shape covers (3, 4), which is marked unusable, and (4, 4), where
        // the equal Fence stands.
        _world.AddInHand(EType.Fence, EShape._11);
        _world.PressAt(_world.SlotPos(0));
        _world.Host.Step();
        _world.MoveTo(_world.CellPos(new Int2(3, 4)));
        _world.Host.Step();

        var ev = _world.PivotChanged.Seen[^1];
        // The pivot stays on the raw cell although the row above is free: an equal building under
        // the shape wins over the search for a fitting neighbour.
        Assert.Equal((new Int2(3, 4), false, true), (ev.Cell, ev.IsCanBePlaced, ev.IsOverlapSame));
        _world.Host.PointerUp();
        _world.Host.Step();
        // The drop names the partner in UpgradeEnt even though the shape itself could not be
        // placed.
        Assert.Equal(partner, _world.DragEnded.Seen[0].UpgradeEnt);
    }

    [Fact]
    public void A_merge_partner_on_an_upgrade_blocked_pivot_is_not_offered()
    {
        _world.AddPlaced(EType.Fence, EShape._11, new Int2(2, 4));
        // The lock sits on the partner's pivot (2, 4), while the dragged shape overlaps the
        // partner only at (3, 4), so the partner's pivot is the cell that counts.
        _world.Grid.SetCellUpgradeBlockStatus(new Int2(2, 4), true);
        _world.AddInHand(EType.Fence, EShape._11);
        _world.PressAt(_world.SlotPos(0));
        _world.Host.Step();
        _world.MoveTo(_world.CellPos(new Int2(3, 4)));
        _world.Host.Step();

        var ev = _world.PivotChanged.Seen[^1];
        Assert.False(ev.IsOverlapSame);
        // With the merge refused, the usual search runs: (3, 4) is taken, and the next try, up,
        // finds (3, 5) and (4, 5) free.
        Assert.Equal(new Int2(3, 5), ev.Cell);
    }

    [Fact]
    public void A_press_and_release_in_one_frame_on_a_hand_building_starts_and_ends_one_drag_back_in_its_slot()
    {
        var ent = _world.AddInHand(EType.Gold, EShape._1);
        // Press and release are both queued before any frame runs; the three steps leave room for
        // the drag to start, end and settle.
        _world.Host.Click(_world.ScreenOf(_world.SlotPos(0)));
        _world.Host.Step(3);

        Assert.Single(_world.DragStarted.Seen);
        Assert.Single(_world.DragEnded.Seen);
        // A return to the hand slot is not a placement, so no placed event is expected.
        Assert.Empty(_world.Placed.Seen);
        Assert.Equal(_world.SlotPos(0), _world.PosOf(ent));
        Assert.False(_world.Drags.IsDragInProgress);
    }

    [Fact]
    public void A_click_on_the_upper_cell_of_a_tall_placed_building_puts_it_back_where_it_stood()
    {
        var ent = _world.AddPlaced(EType.Fence, EShape._1_1, new Int2(3, 2));
        // The building's pivot is (3, 2) but the click lands on its upper cell (3, 3), off the
        // cell's own point. The drag must keep the distance between grab point and pivot, or the
        // building would jump up a row.
        _world.Host.Click(_world.ScreenOf(_world.CellPos(new Int2(3, 3)) + new Vector3(0.2f, 0.1f, 0f)));
        _world.Host.Step(3);

        // Even a plain click lifts the building off the grid and places it again, so one event of
        // each kind is sent.
        Assert.Single(_world.Raised.Seen);
        Assert.Single(_world.Placed.Seen);
        Assert.Equal(new Int2(3, 2), _world.Building(ent).PivotCellIdx);
        Assert.Equal(_world.CellPos(new Int2(3, 2)), _world.PosOf(ent));
        Assert.Equal(ent, _world.Grid.OccupiedCellToEntity[new Int2(3, 3)]);
    }

    [Fact]
    public void A_release_outside_the_window_sends_the_building_back()
    {
        var ent = _world.AddPlaced(EType.Fence, EShape._1, new Int2(3, 2));
        _world.PressAt(_world.CellPos(new Int2(3, 2)));
        _world.Host.Step();
        // A negative x is left of the window whatever its size.
        _world.Host.MovePointer(new Vector2(-400f, 2000f));
        _world.Host.Step();
        _world.Host.PointerUp();
        _world.Host.Step();

        Assert.Single(_world.DragEnded.Seen);
        Assert.Equal(_world.CellPos(new Int2(3, 2)), _world.PosOf(ent));
        Assert.True(_world.Building(ent).IsPlaced);
    }

    [Fact]
    public void A_release_and_a_new_press_between_two_frames_end_the_drag_and_start_no_second_one()
    {
        var first = _world.AddPlaced(EType.Fence, EShape._1, new Int2(3, 2));
        // Gold is not equal to the dragged Fence, so a drop on (5, 5) cannot merge and moves on to
        // the next candidate, up at (5, 6).
        _world.AddPlaced(EType.Gold, EShape._1, new Int2(5, 5));
        _world.PressAt(_world.CellPos(new Int2(3, 2)));
        _world.Host.Step();
        _world.MoveTo(_world.CellPos(new Int2(2, 6)));
        _world.Host.Step();
        _world.Host.PointerUp();
        // No Step separates the release from this press, so one frame sees both, with the pointer
        // already at (5, 5) and no longer at (2, 6).
        _world.PressAt(_world.CellPos(new Int2(5, 5)));
        _world.Host.Step(3);

        Assert.Single(_world.DragStarted.Seen);
        Assert.Equal(first, Assert.Single(_world.DragEnded.Seen).DragEnt);
        // The frame sees the pointer at the new press: the first building is dropped there, beside the other one.
        Assert.Equal(new Int2(5, 6), _world.Building(first).PivotCellIdx);
        Assert.True(_world.Building(first).IsPlaced);
    }

    [Fact]
    public void An_input_block_during_a_drag_ends_it_as_a_release()
    {
        var ent = _world.AddPlaced(EType.Fence, EShape._1, new Int2(3, 2));
        _world.PressAt(_world.CellPos(new Int2(3, 2)));
        _world.Host.Step();
        _world.MoveTo(_world.CellPos(new Int2(4, 6)));
        // The blocker is added before any frame has seen the move, yet the drop lands on (4, 6):
        // the frame that ends the drag still uses the current pointer position.
        _world.Services.Get<InputService>().AddBlocker();
        _world.Host.Step();

        Assert.Single(_world.DragEnded.Seen);
        Assert.Equal(new Int2(4, 6), _world.Building(ent).PivotCellIdx);
        Assert.False(_world.Drags.IsDragInProgress);
    }

    [Fact]
    public void Leaving_build_during_a_drag_puts_the_building_back_where_it_was_picked_up()
    {
        var ent = _world.AddPlaced(EType.Fence, EShape._1, new Int2(3, 2));
        _world.PressAt(_world.CellPos(new Int2(3, 2)));
        _world.Host.Step();
        _world.MoveTo(_world.CellPos(new Int2(5, 6)));
        _world.Host.Step();
        // The command is queued for the next frame, so several steps are run to let the state
        // change take effect.
        _world.Pools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
        _world.Host.Step(3);

        Assert.Single(_world.DragEnded.Seen);
        Assert.Equal((true, new Int2(3, 2)), (_world.Building(ent).IsPlaced, _world.Building(ent).PivotCellIdx));
        // The pick-up frees the cells, so the return must also enter the building in the grid
        // again, not just restore its position.
        Assert.Equal(ent, _world.Grid.OccupiedCellToEntity[new Int2(3, 2)]);
        Assert.False(_world.Drags.IsDragInProgress);
    }

    [Fact]
    public void A_location_restart_during_a_drag_drops_it_and_the_next_drag_works()
    {
        var ent = _world.AddPlaced(EType.Fence, EShape._1, new Int2(3, 2));
        _world.PressAt(_world.CellPos(new Int2(3, 2)));
        _world.Host.Step();
        _world.Pools.GetSignalWrite<RestartLocCmd>().Add();
        _world.Host.Step(3);
        // The button is still held across the restart; letting it go now must not produce an end
        // event for the forgotten drag.
        _world.Host.PointerUp();
        _world.Host.Step();

        Assert.Empty(_world.DragEnded.Seen);
        Assert.False(_world.Drags.IsDragInProgress);
        Assert.Empty(_world.Grid.OccupiedCellToEntity);

        var next = _world.AddInHand(EType.Gold, EShape._1);
        _world.Drag(_world.SlotPos(0), _world.CellPos(new Int2(4, 4)));
        // Single holds only because the restart sent no end event, so the one seen here belongs to
        // the new drag.
        Assert.Equal(next, Assert.Single(_world.DragEnded.Seen).DragEnt);
        Assert.True(_world.Building(next).IsPlaced);
        Assert.NotEqual(ent, next);
    }
}
