using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The waves; its systems come with the rules it runs.</summary>
public sealed class FeatureWave : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
