using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Rewards;

/// <summary>The rewards and battle money; its systems come with the rules it runs.</summary>
public sealed class RewardsFeature : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
