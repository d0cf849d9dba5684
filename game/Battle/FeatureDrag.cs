using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>Dragging buildings; its systems come with the rules it runs.</summary>
public sealed class FeatureDrag : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [];
}
