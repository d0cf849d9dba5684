using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Rewards;

/// <summary>Turns the battle's events into reward requests and pays them in money and experience.</summary>
public sealed class RewardsFeature : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new RewardsApplySystem(), new RewardGiveSystem()];
}
