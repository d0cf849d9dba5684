using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Background.ActionsQueue;

/// <summary>A queue of interface actions by priority, released one at a time as the screens settle.</summary>
public sealed class FeatureActionsQueue : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new ActionsQueueSystem()];
}
