using Game.Combat.Units;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The units: spawned from their pools and released back.</summary>
public sealed class FeatureUnits : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new UnitsAddSystem(), new UnitsReleaseSystem()];
}
