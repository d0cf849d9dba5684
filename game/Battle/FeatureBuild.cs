using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>Placing and merging buildings on the grid; its systems come with the rules it runs.</summary>
public sealed class FeatureBuild : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
