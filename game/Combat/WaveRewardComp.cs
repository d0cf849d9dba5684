using Game.Configs.Rewards;
using Plix.Entities;

namespace Game.Combat;

/// <summary>What a building pays at the start of each build phase.</summary>
public struct WaveRewardComp : IPlixEntryComp
{
    public IReward? Reward;
    public ERewardSrc Src;
}
