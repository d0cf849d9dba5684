using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The hand; its systems come with the rules it runs.</summary>
public sealed class FeatureHand : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
