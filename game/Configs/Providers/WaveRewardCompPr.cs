using Game.Combat;
using Game.Configs.Rewards;

namespace Game.Configs.Providers;

/// <summary>What the building pays at each build phase, and under which source.</summary>
public sealed class WaveRewardCompPr : CompProvider<WaveRewardComp, IGetter>
{
    public Reward? Reward;

    public ERewardSrc Src;

    protected override void ApplyInternal(WaveRewardComp from, ref WaveRewardComp to, IGetter? getter)
    {
        to.Reward = Reward;
        to.Src = Src;
    }

    protected override void ResetInternal(WaveRewardComp from, ref WaveRewardComp to)
    {
    }
}
