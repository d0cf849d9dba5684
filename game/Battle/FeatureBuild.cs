using Game.Battle.Build;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>Placing and merging buildings on the grid.</summary>
public sealed class FeatureBuild : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new BuildSystem()];
}
