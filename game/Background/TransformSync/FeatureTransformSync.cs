using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Background.TransformSync;

/// <summary>Writes the positions and rotations systems set on entities to their scene objects.</summary>
public sealed class FeatureTransformSync : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new TransformSyncSystem()];
}
