/*
 * Drives RerollDiscountSystem in a small MechanicsWorld and reads the result from
 * HandService.RerollDiscount. Building events start a recomputation, and the components of the
 * buildings decide its outcome, so the helpers change the component and send the event together
 * before a step. The change log runs after the system as a second one in the same world.
 */
using System.Numerics;
using Game.Battle;
using Game.Battle.Build.Events;
using Game.Battle.Buildings.Events;
using Game.Battle.Hand;
using Game.Battle.Hand.Events;
using Game.Combat;
using Game.Combat.Spawners;
using Plix.Entities;

namespace Game.Tests.Combat.Spawners;

/// <summary>The reroll discount is the best one of the placed discount buildings, recomputed when one of them is placed, lifted, levelled or released.</summary>
public sealed class RerollDiscountSystemTests : IDisposable
{
    private readonly NfSignalLog<RerollDiscountChangedEv> _changed = new();
    private readonly MechanicsWorld _world;
    private readonly HandService _hand;

    public RerollDiscountSystemTests()
    {
        _world = new MechanicsWorld(new RerollDiscountSystem(), _changed);
        _hand = _world.Service<HandService>();
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The largest value wins: 0.1, 0.25 and 0.2 give 0.25, not 0.55. All buildings are placed
    /// before the first step, so several placements in one frame still yield one change event.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.25f }, 0.25f)]
    [InlineData(new[] { 0.25f, 0.1f }, 0.25f)]
    [InlineData(new[] { 0.1f, 0.25f, 0.2f }, 0.25f)]
    public void The_best_placed_discount_counts_and_discounts_do_not_add_up(float[] discounts, float expected)
    {
        foreach (var discount in discounts)
        {
            Place(Building(discount));
        }

        // The second frame lets the log read a change event sent in the first, since such signals
        // arrive one frame later.
        _world.Step(0.1f, 2);

        Assert.Equal(expected, _hand.RerollDiscount);
        Assert.Single(_changed.Records);
    }

    [Fact]
    public void Lifting_the_best_drops_to_the_next_best_then_to_nothing()
    {
        var best = Building(0.25f);
        var next = Building(0.1f);
        Place(best);
        Place(next);
        _world.Step(0.1f);

        Raise(best);
        _world.Step(0.1f);
        Assert.Equal(0.1f, _hand.RerollDiscount);

        Raise(next);
        _world.Step(0.1f);
        Assert.Equal(0f, _hand.RerollDiscount);
    }

    [Fact]
    public void A_building_without_a_discount_leaves_the_discount_alone()
    {
        // No building provides 0.5, so a recomputation would overwrite it and be noticed.
        _hand.RerollDiscount = 0.5f;
        var plain = _world.Create(Vector3.Zero);
        _world.Add(plain, new BuildingComp { IsPlaced = true });
        Place(plain);

        _world.Step(0.1f, 2);

        Assert.Equal(0.5f, _hand.RerollDiscount);
        Assert.Empty(_changed.Records);
    }

    [Fact]
    public void A_level_up_and_a_release_of_a_discount_building_recompute_it()
    {
        var building = Building(0.25f);
        Place(building);
        _world.Step(0.1f);

        _world.Get<RerollDiscountComp>(building).DiscountPercent = 0.4f;
        _world.Pools.GetNfSignalWrite<BuildingLvlUpEv>().AddNf().Set(building, 2);
        // The level-up signal is a next-frame one, so the system needs the second frame to see it.
        _world.Step(0.1f, 2);
        Assert.Equal(0.4f, _hand.RerollDiscount);

        // IsPlaced is left true here, so the drop to 0 does not come from that flag as it does
        // when a building is lifted.
        _world.Deactivate(building);
        _world.Pools.GetSignalWrite<BuildingReleasedEv>().Add().Set(building);
        _world.Step(0.1f);
        Assert.Equal(0f, _hand.RerollDiscount);
    }

    /// <summary>
    /// Starts unplaced, so its discount counts only after Place.
    /// </summary>
    private PlixEnt Building(float discount)
    {
        var ent = _world.Create(Vector3.Zero);
        _world.Add(ent, new BuildingComp());
        _world.Add(ent, new RerollDiscountComp { DiscountPercent = discount });
        return ent;
    }

    private void Place(PlixEnt ent)
    {
        _world.Get<BuildingComp>(ent).IsPlaced = true;
        _world.Pools.GetSignalWrite<BuildingPlacedEv>().Add().Set(ent, false);
    }

    private void Raise(PlixEnt ent)
    {
        _world.Get<BuildingComp>(ent).IsPlaced = false;
        _world.Pools.GetSignalWrite<BuildingRaisedEv>().Add().Set(ent, false);
    }
}
