using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The visual effects; its systems come with the rules it runs.</summary>
public sealed class FeatureEffects : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
