using Game.Combat.Bars;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>Targeting, movement, attacks, hit points, and the bars and range circle that show them.</summary>
public sealed class FeatureMechanics : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new HpBarSystem(), new ProgressBarSystem(), new RangeVisualizationSystem(), new SpriteChangeSystem()];
}
