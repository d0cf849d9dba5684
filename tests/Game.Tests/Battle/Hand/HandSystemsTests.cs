/*
 * Drives the systems that fill, clear, arrange and sell the hand by sending commands or drag
 * results and then stepping the board. The constructor sets round prices, and most tests narrow
 * the location's building list first, so that the hand's contents are known. Slot membership is
 * read from the parent transform, and prices from the money service. Drag tests set the building's
 * position and placed flag before reporting the end of the drag, because these decide between
 * return, sale and placement.
 */
using System.Numerics;
using Game.Battle;
using Game.Battle.Hand;
using Game.Battle.Hand.Commands;
using Game.Battle.Loc;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Rewards;
using Game.Shared.Comps;
using Game.Shared.Money.Events;
using Game.Tests.Support;
using Plix.Entities;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Battle.Hand;

/// <summary>Fill, reroll, clear, layout, return and sale of the hand on the shipped hand row: three slots 3 apart around x 0, y -10.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HandSystemsTests : IDisposable
{
    /// <summary>
    /// Far above the hand row, so a drop here is neither a return nor a sale.
    /// </summary>
    private static readonly Vector3 _offBoard = new(0f, 30f, 0f);
    /// <summary>
    /// The position of the middle slot of the full row.
    /// </summary>
    private static readonly Vector3 _onHand = new(0f, -10f, 0f);

    private readonly ShellBoard _board = new();
    private readonly HandService _hand;
    private readonly MoneyService _money;

    public HandSystemsTests()
    {
        _hand = _board.Service<HandService>();
        _money = _board.Service<MoneyService>();
        // Rerolls cost 10, then 15, then 20; a sale brings 2 per cell at level 1 and 3 per cell at
        // level 2.
        var hand = _board.Configs.Hand;
        (hand.RerollPrice, hand.RerollPriceProgression, hand.SellPricePerCell, hand.LvlPriceMult) = (10f, 5f, 2f, 0.5f);
    }

    public void Dispose() => _board.Dispose();

    [Fact]
    public void With_as_many_slots_as_types_or_more_every_type_is_taken_in_order_and_again_from_the_first()
    {
        SetLocBuildings(EType.Fence, EType.Machinegun);

        Fill(true);

        // Two types for three slots: the third slot starts over with the first type.
        Assert.Equal([EType.Fence, EType.Machinegun, EType.Fence], Types(_board.Active()));
    }

    [Fact]
    public void With_fewer_slots_than_types_distinct_types_are_drawn_by_weight_never_one_of_weight_0()
    {
        SetLocBuildings(EType.Fence, EType.Machinegun, EType.Howitzer, EType.Gold, EType.Scout);
        // Two ways to a weight of 0: the building's own config weight, and the location's
        // multiplier. Either one must keep the type out of the draw, which leaves three types for
        // three slots.
        _board.Configs.Buildings.TypeToBuilding[EType.Gold].Weight = 0f;
        var loc = _board.Service<LocService>().Loc;
        loc.BuildingToWeightMult[EType.Scout] = 0f;

        // The draw is random, so it is repeated. Each free fill replaces the previous hand, and
        // thus three buildings are active every time.
        for (var i = 0; i < 5; i++)
        {
            Fill(true);
            var types = Types(_board.Active());
            Assert.Equal(3, types.Distinct().Count());
            Assert.Equal(new[] { EType.Fence, EType.Machinegun, EType.Howitzer }.Order(), types.Order());
        }
    }

    [Fact]
    public void A_paid_reroll_costs_the_growing_price_and_without_enough_money_changes_nothing()
    {
        SetLocBuildings(EType.Fence);
        EnterBuild();
        // Enough for exactly two rerolls: 25 - 10 = 15, then 15 - 15 = 0. The third would cost 20
        // and is refused.
        _money.ChangeMb(25f, _board.Shell.Ctx.PlixPools.GetSignalWrite<MbChangedEv>());

        Fill(false);
        // Counts fences rather than active buildings, because entering Build has also brought the
        // main building.
        Assert.Equal((15f, 1, 15f, 3), (_money.Mb, _hand.RerollsCount, _hand.RerollPrice, Types(_board.Active()).Count(t => t == EType.Fence)));
        Fill(false);
        Assert.Equal((0f, 2), (_money.Mb, _hand.RerollsCount));
        var before = _board.Active();

        Fill(false);

        Assert.Equal((0f, 2), (_money.Mb, _hand.RerollsCount));

        // The same buildings in play; their order by x may change while the hand slides and the main building stands among them.
        Assert.Equal(before.ToHashSet(), _board.Active().ToHashSet());
    }

    [Fact]
    public void A_reroll_blocker_stops_free_fills_too()
    {
        _hand.AddRerollBlocker();

        Fill(true);

        Assert.Empty(_board.Active());
    }

    [Fact]
    public void Clearing_the_hand_releases_its_buildings_but_not_one_standing_on_the_grid_and_frees_every_slot()
    {
        SetLocBuildings(EType.Fence);
        Fill(true);
        var placed = _board.Active()[0];
        // The placed flag alone marks this building as standing on the grid, and it must survive
        // the clear.
        _board.Comp<BuildingComp>(placed).IsWasPlaced = true;

        _board.Send<ClearHandCmd>();
        _board.Step();

        Assert.Equal([placed], _board.Active());
        Fill(true);
        // The kept building plus three new ones: the slot it came from was freed as well.
        Assert.Equal(4, _board.Active().Count);
    }

    [Fact]
    public void The_hand_sits_centred_a_cell_apart_and_a_leaving_building_lets_the_others_slide_together()
    {
        SetLocBuildings(EType.Fence);
        Fill(true);
        // The active buildings come ordered by x, so the indexes run from left to right.
        var (left, middle, right) = (_board.Active()[0], _board.Active()[1], _board.Active()[2]);
        // Checks the target position, since the slots slide and their transforms may still be on
        // the way.
        Assert.Equal([-3f, 0f, 3f], new[] { left, middle, right }.Select(e => SlotOf(e)!.TargetPos.X));

        _board.MoveTo(middle, _offBoard);
        _board.DragEnd(middle, isCanBePlaced: true, isWasPlaced: false);
        _board.Step();

        Assert.Null(SlotOf(middle));
        // Two buildings 3 apart, centred around 0, stand at -1.5 and 1.5.
        Assert.Equal((-1.5f, 1.5f), (SlotOf(left)!.TargetPos.X, SlotOf(right)!.TargetPos.X));
    }

    [Fact]
    public void A_building_from_the_hand_released_over_the_hand_where_it_would_fit_stays_in_its_slot()
    {
        _hand.SetOverrideSlotsCount(2);
        SetLocBuildings(EType.Fence);
        Fill(true);
        var ent = _board.Active()[0];
        var slot = SlotOf(ent)!;

        // The drop point is over the hand, and the drag also reports that the building could be
        // placed. The hand wins: the building keeps its slot and snaps back to its config offset
        // there.
        _board.MoveTo(ent, _onHand + new Vector3(0.5f, 0f, 0f));
        _board.DragEnd(ent, isCanBePlaced: true, isWasPlaced: false);
        _board.Step();

        Assert.Same(slot, SlotOf(ent));
        Assert.Equal(_board.Configs.Buildings.TypeToBuilding[EType.Fence].OffsetForHand, _board.Comp<TransformComp>(ent).Value.LocalPosition);
    }

    [Fact]
    public void A_building_lifted_from_the_grid_goes_back_into_a_free_slot_but_not_when_every_slot_is_taken()
    {
        SetLocBuildings(EType.Fence);
        Fill(true);
        // Added directly and not by a fill, so it has no slot, while the three slots are taken.
        var extra = _board.Add(EType.Fence);
        Assert.Null(SlotOf(extra));
        Lift(extra);

        // A building from the grid that can't be placed would return to the hand, but there is no
        // free slot for it yet.
        _board.DragEnd(extra, isCanBePlaced: false, isWasPlaced: true);
        _board.Step();
        Assert.Null(SlotOf(extra));

        // Placing a hand building off the hand frees one slot, so the same return succeeds on the
        // second try.
        var placed = _board.Active()[0];
        _board.MoveTo(placed, _offBoard);
        _board.DragEnd(placed, isCanBePlaced: true, isWasPlaced: false);
        _board.Step();
        Lift(extra);
        _board.DragEnd(extra, isCanBePlaced: false, isWasPlaced: true);
        _board.Step();

        Assert.NotNull(SlotOf(extra));
        // Back in the hand, it no longer counts as placed, so a later clear would treat it as a
        // hand building.
        Assert.False(_board.Comp<BuildingComp>(extra).IsWasPlaced);
    }

    [Fact]
    public void A_drop_on_the_sell_area_sells_for_the_size_and_level_price_even_where_the_hand_area_also_applies()
    {
        _hand.SetOverrideSlotsCount(1);
        SetLocBuildings(EType.Fence);
        Fill(true);
        var sold = _board.Add(EType.Fence);
        // This area surrounds the middle of the hand, where `Lift` puts the building, so both sale
        // and return apply to the drop. The sale must come first.
        _hand.SetSellArea(new Vector2(-1f, -11f), new Vector2(1f, -9f));
        var cells = _board.Configs.Buildings.ShapeToDescs[_board.Comp<BuildingComp>(sold).Shape].OccupiedCells.Length;
        Lift(sold);
        _board.Comp<BuildingComp>(sold).Lvl = 2;

        _board.DragEnd(sold, isCanBePlaced: false, isWasPlaced: true);
        _board.Step();

        Assert.False(_board.Has<ActiveTagComp>(sold));
        // Checked against the service's own price and against the worked one: 2 x (1 + 0.5) = 3
        // per cell at level 2.
        Assert.Equal(_hand.SellPrice(2, cells), _money.Mb);
        Assert.Equal(3f * cells, _money.Mb);
    }

    [Fact]
    public void Selling_the_hand_sells_every_building_in_a_slot()
    {
        SetLocBuildings(EType.Fence);
        Fill(true);

        _board.Send<SellHandCmd>();
        _board.Step();

        Assert.Empty(_board.Active());
        // Three level 1 fences of one cell at 2 each bring 6.
        Assert.Equal(3f * _hand.SellPrice(1, 1), _money.Mb);
    }

    /// <summary>
    /// Replaces the location's building list, from which later fills draw. It must run before the
    /// fill, and the order of the types matters when there are no more types than slots.
    /// </summary>
    private void SetLocBuildings(params EType[] types)
    {
        var list = _board.Service<LocService>().Loc.Buildings;
        list.Values.Clear();
        foreach (var type in types)
        {
            list.Add(type);
        }
    }

    // Rerolls are paid only while building; entering Build also fills the hand for free.
    private void EnterBuild()
    {
        // Moves one state onward, so it reaches Build only from the state just before it.
        _board.Service<StatesService>().ToNextState(_board.Shell.Ctx.PlixPools.GetSignalWrite<StateChangedEv>());
        _board.Step();
    }

    /// <summary>
    /// The flag is set on the command before the step that handles it, and on return the hand has
    /// been filled or the request refused.
    /// </summary>
    private void Fill(bool isFree)
    {
        _board.Send<FillHandCmd>().IsFree = isFree;
        _board.Step();
    }

    // What the build logic leaves of a building picked up from the grid: it counts as placed and lies over the hand.
    private void Lift(PlixEnt ent)
    {
        _board.Comp<BuildingComp>(ent).IsWasPlaced = true;
        _board.MoveTo(ent, _onHand);
    }

    /// <summary>
    /// Keeps the order of the entities, so with `Active()` the types read from left to right.
    /// </summary>
    private List<EType> Types(List<PlixEnt> ents) => [.. ents.Select(e => _board.Comp<BuildingComp>(e).Type)];

    /// <summary>
    /// Finds the slot whose transform is the building's parent; null means that the building is not
    /// in the hand.
    /// </summary>
    private Game.World.WorldHand.Slot? SlotOf(PlixEnt ent)
    {
        var parent = _board.Comp<TransformComp>(ent).Value.Parent;
        return _board.Shell.Ctx.World.Hand.Slots.FirstOrDefault(s => s.Tf == parent);
    }
}
