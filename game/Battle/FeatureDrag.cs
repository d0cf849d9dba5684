using Game.Battle.Drag;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Battle;

/// <summary>Dragging buildings from the hand and on the grid.</summary>
public sealed class FeatureDrag : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new DragSystem()];
}
