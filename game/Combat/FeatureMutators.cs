using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The stat mutators; its systems come with the rules it runs.</summary>
public sealed class FeatureMutators : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
