using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The battle HUD and fight speed; its systems come with the rules it runs.</summary>
public sealed class FeatureBattle : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
