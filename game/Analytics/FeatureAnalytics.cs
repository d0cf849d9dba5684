using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Analytics;

/// <summary>The game's analytics events; its systems come with the rules it runs.</summary>
public sealed class FeatureAnalytics : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
