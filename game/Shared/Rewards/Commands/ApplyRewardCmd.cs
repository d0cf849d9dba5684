using Game.Configs.Rewards;
using Plix.Pools;

namespace Game.Shared.Rewards.Commands;

/// <summary>A payment to make, tagged with where it comes from; an absent reward pays nothing.</summary>
public struct ApplyRewardCmd : IPlixEntrySignal
{
    public IReward? Reward;
    public ERewardSrc Src;

    public void Set(IReward? reward, ERewardSrc src)
    {
        Reward = reward;
        Src = src;
    }
}
