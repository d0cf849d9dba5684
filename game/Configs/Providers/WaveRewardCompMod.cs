using Game.Combat;
using Game.Configs.Rewards;

namespace Game.Configs.Providers;

/// <summary>Sets the reward paid at each build phase.</summary>
public sealed class WaveRewardCompMod : CompModifier<WaveRewardComp>
{
    public Reward? Reward;

    protected override void ApplyInternal(ref WaveRewardComp comp) => comp.Reward = Reward;
}
