using Game.Combat.UnitsAnim;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The units and their animation.</summary>
public sealed class FeatureUnits : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new UnitsAnimSystem()];
}
