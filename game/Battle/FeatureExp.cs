using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The experience; its systems come with the rules it runs.</summary>
public sealed class FeatureExp : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
