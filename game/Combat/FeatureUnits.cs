using Game.Combat.Units;
using Game.Combat.UnitsAnim;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The units: spawned from their pools, released back, and animated.</summary>
public sealed class FeatureUnits : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new UnitsAddSystem(), new UnitsReleaseSystem(), new UnitsAnimSystem()];
}
