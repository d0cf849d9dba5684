using Game.Combat.Affects;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The neighbour auras: the register of covered cells, then one system per aura kind.</summary>
public sealed class FeatureAffects : PlixFeatureBase
{
    public override IPlixSystem[] Systems =>
    [
        new NeighboursAffectSystem(),
        new ProgressAffectSystem(),
        new HpRegenAffectSystem(),
        new RangeAffectSystem(),
    ];
}
