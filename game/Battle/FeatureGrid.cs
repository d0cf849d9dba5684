using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The grid and its cells; its systems come with the rules it runs.</summary>
public sealed class FeatureGrid : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
