using Game.Configs.Rewards;

namespace Game.Configs.Providers;

/// <summary>Sets the reward paid at each build phase.</summary>
public sealed class WaveRewardCompMod : CompMod
{
    public Reward? Reward;
}
