using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The projectiles; its systems come with the rules it runs.</summary>
public sealed class FeatureProj : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
