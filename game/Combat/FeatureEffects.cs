using Game.Combat.Effects;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The visual effects: requests become pooled effects, which go back to the pool when they are over.</summary>
public sealed class FeatureEffects : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new EffectsAddSystem(), new EffectsReleaseSystem(), new EffectsSystem()];
}
