using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The buildings; its systems come with the rules it runs.</summary>
public sealed class FeatureBuildings : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
