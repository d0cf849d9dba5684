/*
 * Checks the arithmetic of RewardsService on its own, without a world: the configured amount times
 * 1 plus the summed multipliers, then plus the summed bonuses, looked up by source and reward
 * class.
 */
using Game.Configs.Rewards;
using Game.Rewards;

namespace Game.Tests.Rewards;

/// <summary>Multipliers and bonuses add up per source and reward class and adjust the configured amount.</summary>
public sealed class RewardsServiceTests
{
    private readonly RewardsService _service = new();

    [Fact]
    public void Multiplier_scales_and_bonus_adds_once_for_its_own_source_and_class_only()
    {
        _service.AddMult<ExpReward>(ERewardSrc.EnemyDeath, 0.5f);
        _service.AddBonus<ExpReward>(ERewardSrc.EnemyDeath, 1f);

        // 4 * (1 + 0.5) + 1 = 7. Changing either the class or the source finds no entry and
        // returns the plain 4.
        Assert.Equal(7f, _service.GetRewardDelta<ExpReward>(4f, ERewardSrc.EnemyDeath));
        Assert.Equal(4f, _service.GetRewardDelta<MbReward>(4f, ERewardSrc.EnemyDeath));
        Assert.Equal(4f, _service.GetRewardDelta<ExpReward>(4f, ERewardSrc.Merge));
    }

    [Fact]
    public void Additions_for_one_source_and_class_sum_and_a_reset_empties_both_tables()
    {
        _service.AddMult<MbReward>(ERewardSrc.WaveEnd, 0.2f);
        _service.AddMult<MbReward>(ERewardSrc.WaveEnd, 0.3f);
        _service.AddBonus<MbReward>(ERewardSrc.WaveEnd, 2f);
        _service.AddBonus<MbReward>(ERewardSrc.WaveEnd, 3f);

        Assert.Equal(0.5f, _service.GetMult<MbReward>(ERewardSrc.WaveEnd), 6);
        Assert.Equal(5f, _service.GetBonus<MbReward>(ERewardSrc.WaveEnd));
        // 10 * (1 + 0.2 + 0.3) + (2 + 3) = 20, compared with a tolerance because the multipliers
        // are summed as floats.
        Assert.Equal(20f, _service.GetRewardDelta<MbReward>(10f, ERewardSrc.WaveEnd), 5);

        _service.Reset();

        Assert.Equal((0f, 0f), (_service.GetMult<MbReward>(ERewardSrc.WaveEnd), _service.GetBonus<MbReward>(ERewardSrc.WaveEnd)));
        // With both sums at 0 the factor is 1, so the amount comes back unchanged.
        Assert.Equal(10f, _service.GetRewardDelta<MbReward>(10f, ERewardSrc.WaveEnd));
    }
}
