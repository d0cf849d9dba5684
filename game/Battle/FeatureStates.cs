using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>The battle states; its systems come with the rules it runs.</summary>
public sealed class FeatureStates : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
