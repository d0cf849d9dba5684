using Game.Combat.Proj;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The projectiles: flights, firing and release, and the effects of a hit.</summary>
public sealed class FeatureProj : PlixFeatureBase
{
    public override IPlixSystem[] Systems =>
    [
        new LinearHitSystem(),
        new ParabolicHitSystem(),
        new ProjAddSystem(),
        new ProjReleaseSystem(),
        new AreaDmgSystem(),
        new HitHealSystem(),
        new TargetDmgSystem(),
    ];
}
