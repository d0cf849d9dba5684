using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The tutorial; its systems come with the rules it runs.</summary>
public sealed class FeatureTutor : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
