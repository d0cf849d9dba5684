/*
 * Checks the hand service by direct calls, without stepping the world: prices from the config
 * values, the slot count, the areas for return and sale, and the reset. The price tests overwrite
 * the shared config objects before asking, as the service reads the current values when a price is
 * requested. Blockers and overrides are set and removed within a test, and each test gets a new
 * board.
 */
using System.Numerics;
using Game.Battle.Hand;
using Game.Tests.Support;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Battle.Hand;

/// <summary>The hand's prices, slot count and areas on the shipped hand row (slots at x -3, 0, 3 and y -10, cells 3 wide).</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HandServiceTests : IDisposable
{
    private readonly ShellBoard _board = new();
    private readonly HandService _hand;

    public HandServiceTests() => _hand = _board.Service<HandService>();

    public void Dispose() => _board.Dispose();

    /// <summary>
    /// The price is (price + progression x rerolls) x (1 - discount), then rounded. For the first
    /// row that is (10 + 5 x 2) x 0.75 = 15, and for the last one 25 x 0 = 0.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, 2, 0.25f, 15f)] // 0.75 x 20
    [InlineData(5f, 0f, 0, 0.5f, 2f)] // 2.5 rounds half to even
    [InlineData(10f, 5f, 1, 0f, 15f)] // the price grows with each paid reroll
    [InlineData(10f, 5f, 3, 1f, 0f)] // a full discount makes it free
    public void The_reroll_price_grows_with_the_rerolls_and_shrinks_with_the_discount(
        float price, float progression, int rerolls, float discount, float expected)
    {
        _board.Configs.Hand.RerollPrice = price;
        _board.Configs.Hand.RerollPriceProgression = progression;
        _hand.RerollsCount = rerolls;
        _hand.RerollDiscount = discount;

        Assert.Equal(expected, _hand.RerollPrice);
    }

    /// <summary>
    /// The price is per cell x (1 + multiplier x (level - 1)) x cells, rounded, with a floor of 1.
    /// Level 1 adds nothing, while level 3 with a multiplier of 0.5 doubles the price per cell: 1.5
    /// x 2 x 3 = 9.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f, 1, 3, 4f)] // 4.5 rounds half to even
    [InlineData(1.5f, 0.5f, 3, 3, 9f)] // (1.5 + 1.5) x 3
    [InlineData(0.1f, 0.5f, 1, 1, 1f)] // a price that rounds to 0 sells for 1
    [InlineData(2f, 0.5f, 2, 2, 6f)] // (2 + 1) x 2
    public void The_sell_price_grows_with_size_and_level_and_is_at_least_1(float perCell, float lvlMult, int lvl, int cells, float expected)
    {
        _board.Configs.Hand.SellPricePerCell = perCell;
        _board.Configs.Hand.LvlPriceMult = lvlMult;

        Assert.Equal(expected, _hand.SellPrice(lvl, cells));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 2)]
    [InlineData(5, 3)]
    public void An_override_of_the_slot_count_is_clamped_to_1_to_3(int count, int expected)
    {
        _hand.SetOverrideSlotsCount(count);

        Assert.Equal(expected, _hand.SlotsCount);
        // Removing the override brings back the normal count of 3, whatever the override was.
        _hand.RemoveOverrideSlotsCount();
        Assert.Equal(3, _hand.SlotsCount);
    }

    [Fact]
    public void The_areas_are_open_rectangles_and_selling_excludes_the_main_building_and_blocked_sales()
    {
        _hand.SetSellArea(new Vector2(5f, -12f), new Vector2(7f, -8f));

        // The right slot is centred at x 3 and is 3 wide, so the hand ends at 4.5. That edge
        // itself is already outside, while 4.4 is inside.
        Assert.True(_hand.IsRevertToHandPossible(new Vector3(4.4f, -10f, 0f)));
        Assert.False(_hand.IsRevertToHandPossible(new Vector3(4.5f, -10f, 0f)));
        Assert.True(_hand.IsSellPossible(new Vector3(6f, -10f, 0f), EType.Fence));
        Assert.False(_hand.IsSellPossible(new Vector3(6f, -10f, 0f), EType.Main));
        _hand.AddSellBlocker();
        Assert.False(_hand.IsSellPossible(new Vector3(6f, -10f, 0f), EType.Fence));
        // One blocker was added but two are removed; the surplus removal must leave selling
        // possible.
        _hand.RmSellBlocker();
        _hand.RmSellBlocker();
        Assert.True(_hand.IsSellPossible(new Vector3(6f, -10f, 0f), EType.Fence));
        // The point lies on the middle slot and outside the sell area, so returning is the one
        // interaction left there, and the blocker takes it away.
        _hand.AddRevertBlocker();
        Assert.False(_hand.IsInteractWithHand(new Vector3(0f, -10f, 0f), EType.Fence));
    }

    [Fact]
    public void A_reset_returns_the_counters_to_their_start_values()
    {
        // Moves each counter, flag, blocker and override away from its start value, so that a
        // value the reset forgot would show up below.
        _hand.RerollsCount = 4;
        _hand.RerollDiscount = 0.5f;
        _hand.IsMainBuildingInHand = true;
        _hand.AddRerollBlocker();
        _hand.AddDragFromHandBlocker();
        _hand.SetOverrideSlotsCount(2);

        _hand.Reset();

        Assert.Equal((0, 0f, false, true, true, 3), (_hand.RerollsCount, _hand.RerollDiscount, _hand.IsMainBuildingInHand,
            _hand.IsRerollPossible, _hand.IsDragFromHandPossible, _hand.SlotsCount));
    }
}
