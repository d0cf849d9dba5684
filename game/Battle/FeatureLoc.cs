using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The locations; its systems come with the rules it runs.</summary>
public sealed class FeatureLoc : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
