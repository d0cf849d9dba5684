/*
 * Sends reward requests into a fully started ShellWorld and checks what a frame pays into
 * MoneyService and ExpService. Request and Building only write signals and components; the payment
 * happens in Host.Step. The RewardsService used here is the one the running systems read, so
 * multipliers and bonuses must be added before the step.
 */
using Engine.Logging;
using Game.Battle;
using Game.Battle.Exp;
using Game.Battle.Exp.Events;
using Game.Combat;
using Game.Configs.Rewards;
using Game.Rewards;
using Game.Shared.Comps;
using Game.Shared.Rewards.Commands;
using Game.Tests.Support;

namespace Game.Tests.Rewards;

/// <summary>Every reward request of a frame is paid in that frame, in money or experience, adjusted per part.</summary>
public sealed class RewardsApplySystemTests : IDisposable
{
    private readonly ShellWorld _world = new ShellWorld().Started();
    private readonly MoneyService _money;
    private readonly ExpService _exp;
    private readonly RewardsService _rewards;

    public RewardsApplySystemTests()
    {
        // Set before the reset below, so experience starts on this table. No test pays anywhere
        // near the 100 of the next level.
        _world.Ctx.Configs.ConfigExp.LvlToNeedExp = [0, 100];
        _money = _world.Ctx.Plix.Services.Get<MoneyService>();
        _exp = _world.Ctx.Plix.Services.Get<ExpService>();
        _rewards = _world.Ctx.Plix.Services.Get<RewardsService>();
        _exp.Reset(_world.Ctx.PlixPools.GetSignalWrite<ExpResetEv>());
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_nested_composite_pays_each_part_adjusted_by_its_own_class_and_an_absent_reward_pays_nothing()
    {
        _rewards.AddMult<ExpReward>(ERewardSrc.Merge, 0.5f);
        _rewards.AddBonus<MbReward>(ERewardSrc.Merge, 1f);
        var composite = new CompositeReward
        {
            Rewards = [new MbReward { Delta = 10f }, new CompositeReward { Rewards = [new ExpReward { Delta = 4f }] }],
        };

        Request(composite, ERewardSrc.Merge);
        Request(null, ERewardSrc.Merge);
        Request(new MbReward { Delta = 10f }, ERewardSrc.Undefined);
        _world.Host.Step();

        // The Merge money gets its bonus, 10 + 1 = 11, and the Undefined one stays at 10, which
        // makes 21. The nested experience is 4 * 1.5 = 6.
        Assert.Equal(21f, _money.Mb);
        Assert.Equal(6f, _exp.Exp);
    }

    [Fact]
    public void A_payment_that_would_leave_the_money_below_0_is_refused_with_an_error_and_the_others_are_paid()
    {
        Request(new MbReward { Delta = 3f }, ERewardSrc.Undefined);
        // Requests are paid in the order they were added: the 3 is already in, and -5 would leave
        // -2. The error text names that balance and the source.
        Request(new MbReward { Delta = -5f }, ERewardSrc.WaveEnd);
        Request(new ExpReward { Delta = 2f }, ERewardSrc.Undefined);
        _world.Host.Step();

        Assert.Equal(3f, _money.Mb);
        Assert.Equal(2f, _exp.Exp);
        Assert.Contains(
            _world.Logs,
            l => l.Type == LogType.Error && l.Message.Contains("cannot change mb 3 by -5 (reward from WaveEnd)", StringComparison.Ordinal));

        // Requests last one frame, so another step must not pay the 3 again.
        _world.Host.Step();
        Assert.Equal(3f, _money.Mb);
    }

    [Fact]
    public void Wave_rewards_are_paid_once_per_frame_by_the_active_buildings_on_the_grid_only()
    {
        _rewards.AddBonus<MbReward>(ERewardSrc.WaveEnd, 1f);
        Building(isPlaced: true, isActive: true, 5f);
        Building(isPlaced: true, isActive: true, 2f);
        Building(isPlaced: false, isActive: true, 100f);
        Building(isPlaced: true, isActive: false, 1000f);

        _world.Ctx.PlixPools.GetSignalWrite<ApplyWaveRewardsCmd>().Add();
        _world.Ctx.PlixPools.GetSignalWrite<ApplyWaveRewardsCmd>().Add();
        _world.Host.Step();

        // Each paying building gets the bonus: (5 + 1) + (2 + 1) = 9. Acting on the second command
        // would make it 18, and the amounts 100 and 1000 would reveal which excluded building had
        // paid.
        Assert.Equal(9f, _money.Mb);
    }

    /// <summary>
    /// Placement is a field of BuildingComp, while being active is the presence of a tag component.
    /// A building needs both to pay.
    /// </summary>
    private void Building(bool isPlaced, bool isActive, float mb)
    {
        var ecs = _world.Ctx.Plix.Ecs;
        var ent = ecs.CreateEnt();
        ecs.GetCompFull<BuildingComp>().Add(ent).IsPlaced = isPlaced;
        // Taken by reference, because the component is a struct and changes to a copy would not
        // reach the stored one.
        ref var reward = ref ecs.GetCompFull<WaveRewardComp>().Add(ent);
        reward.Reward = new MbReward { Delta = mb };
        reward.Src = ERewardSrc.WaveEnd;
        if (isActive)
        {
            ecs.GetCompFull<ActiveTagComp>().Add(ent);
        }
    }

    private void Request(IReward? reward, ERewardSrc src) =>
        _world.Ctx.PlixPools.GetSignalWrite<ApplyRewardCmd>().Add().Set(reward, src);
}
