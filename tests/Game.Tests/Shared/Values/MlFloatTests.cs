/*
 * Checks MlFloat, whose effective value is the base times one plus the sum of the applied
 * multipliers. Set, AddMult and RmMult refresh that value, while the plain property setters leave
 * it stale until CalcBonus runs.
 */
using Game.Shared.Values;

namespace Game.Tests.Shared.Values;

public sealed class MlFloatTests
{
    [Fact]
    public void Multipliers_add_up_and_removing_them_restores_the_exact_base_value()
    {
        var stat = default(MlFloat);
        stat.Set(10f);
        Assert.Equal(10f, stat.ValueWithMult);

        stat.AddMult(0.5f);
        Assert.Equal(15f, stat.ValueWithMult);

        // The sum is now 0.5 - 2 = -1.5, which would give a factor of -0.5; the factor is held at
        // float.Epsilon instead.
        stat.AddMult(-2f);
        Assert.Equal(10f * float.Epsilon, stat.ValueWithMult);
        Assert.True(stat.ValueWithMult > 0f, "a total multiplier below -1 must not make the stat negative");

        // 0.5 and -2 are exact in binary, so the sum returns to exactly zero.
        stat.RmMult(-2f);
        stat.RmMult(0.5f);
        Assert.Equal(0f, stat.Mult);
        Assert.Equal(10f, stat.ValueWithMult);
    }

    [Fact]
    public void Set_keeps_the_multipliers_already_applied()
    {
        var stat = default(MlFloat);
        stat.AddMult(0.2f);
        stat.Set(5f);
        Assert.Equal(6f, stat.ValueWithMult);
        Assert.Equal(0.2f, stat.Mult);
    }

    [Fact]
    public void Float_residue_of_removed_multipliers_is_kept_but_does_not_change_the_effective_value()
    {
        var stat = default(MlFloat);
        stat.Set(10f);
        stat.AddMult(0.1f);
        stat.AddMult(0.2f);
        stat.RmMult(0.1f);
        stat.RmMult(0.2f);

        // 0.1 and 0.2 are not exact in binary, so a tiny remainder stays, too small to change 1 +
        // Mult.
        Assert.NotEqual(0f, stat.Mult);
        Assert.True(MathF.Abs(stat.Mult) < 1e-7f);
        Assert.Equal(10f, stat.ValueWithMult);
    }

    [Fact]
    public void A_zeroed_stat_reads_zero_and_plain_setters_recompute_nothing()
    {
        var stat = default(MlFloat);
        Assert.Equal(0f, stat.ValueWithMult);

        stat.Value = 4f;
        stat.Mult = 1f;
        Assert.Equal(0f, stat.ValueWithMult);
        stat.CalcBonus();
        Assert.Equal(8f, stat.ValueWithMult);
    }
}
