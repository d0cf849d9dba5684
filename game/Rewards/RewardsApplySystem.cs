using System.Globalization;
using Game.Battle;
using Game.Battle.Exp;
using Game.Battle.Exp.Events;
using Game.Combat;
using Game.Configs.Rewards;
using Game.Shared.Comps;
using Game.Shared.Logging;
using Game.Shared.Money.Events;
using Game.Shared.Rewards.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Logging;

namespace Game.Rewards;

/// <summary>Pays every reward request of the frame, adjusted by the buffs registered for its source and class, then the placed buildings' wave rewards when asked.</summary>
public sealed class RewardsApplySystem : IPlixRunSystem
{
    private readonly PlixFilter<WaveRewardComp, ActiveTagComp> _rewardsFilter = null!;
    private readonly IPlixCompGet<WaveRewardComp> _rewards = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixSignalRead<ApplyRewardCmd> _applyRewardCmd = null!;
    private readonly IPlixSignalRead<ApplyWaveRewardsCmd> _applyWaveRewardsCmd = null!;
    private readonly IPlixSignalWrite<MbChangedEv> _mbChangedEv = null!;
    private readonly IPlixSignalWrite<ExpAddedEv> _expAddedEv = null!;
    private readonly IPlixSignalWrite<LvlAddedEv> _lvlAddedEv = null!;
    private readonly MoneyService _moneyService = null!;
    private readonly ExpService _expService = null!;
    private readonly RewardsService _rewardsService = null!;

    public void Run()
    {
        foreach (ref var cmd in _applyRewardCmd)
        {
            ApplyReward(cmd.Reward, cmd.Src);
        }

        if (!_applyWaveRewardsCmd.IsEmpty)
        {
            ApplyWaveRewards();
        }
    }

    // Only buildings standing on the grid pay; those still in the hand do not.
    private void ApplyWaveRewards()
    {
        foreach (var ent in _rewardsFilter)
        {
            if (_buildings.Get(ent).IsPlaced)
            {
                ref var reward = ref _rewards.Get(ent);
                ApplyReward(reward.Reward, reward.Src);
            }
        }
    }

    private void ApplyReward(IReward? reward, ERewardSrc src)
    {
        switch (reward)
        {
            case MbReward mb:
                ApplyMb(_rewardsService.GetRewardDelta<MbReward>(mb.Delta, src), src);
                break;
            case ExpReward exp:
                _expService.AddExp(_rewardsService.GetRewardDelta<ExpReward>(exp.Delta, src), _expAddedEv, _lvlAddedEv);
                break;
            case CompositeReward composite:
                foreach (var part in composite.Rewards)
                {
                    ApplyReward(part, src);
                }

                break;
        }
    }

    // A payment that would leave the balance below 0 is refused on its own, so the frame's other payments still go through.
    private void ApplyMb(float delta, ERewardSrc src)
    {
        if (!_moneyService.CanChangeMb(delta))
        {
            QorLog.Err(
                ELogTag.Tech,
                string.Format(
                    CultureInfo.InvariantCulture,
                    "cannot change mb {0} by {1} (reward from {2}); the payment is not made",
                    _moneyService.Mb,
                    delta,
                    src));
            return;
        }

        _moneyService.ChangeMb(delta, _mbChangedEv);
    }
}
