using Game.Configs.Rewards;

namespace Game.Configs.Providers;

/// <summary>What the building pays at each build phase, and under which source.</summary>
public sealed class WaveRewardCompPr : CompPr
{
    public Reward? Reward;

    public ERewardSrc Src;
}
