/*
 * Checks that BnInt keeps its base value and its bonus apart.
 */
using Game.Shared.Values;

namespace Game.Tests.Shared.Values;

public sealed class BnIntTests
{
    [Fact]
    public void Bonuses_add_up_and_are_removed_exactly_even_below_zero()
    {
        var stat = default(BnInt);
        stat.Set(2);
        stat.AddBonus(1);
        stat.AddBonus(1);
        stat.RmBonus(1);
        Assert.Equal(3, stat.ValueWithBonus);
        Assert.Equal(1, stat.Bonus);

        // The bonus goes from 1 to -2 without clamping, so Set(5) afterwards yields 5 - 2 = 3.
        stat.RmBonus(3);
        Assert.Equal(-2, stat.Bonus);
        Assert.Equal(0, stat.ValueWithBonus);

        stat.Set(5);
        Assert.Equal(3, stat.ValueWithBonus);
    }
}
