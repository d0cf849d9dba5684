using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Rewards;

/// <summary>Pays the battle's rewards in money and experience.</summary>
public sealed class RewardsFeature : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new RewardsApplySystem()];
}
