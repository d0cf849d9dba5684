using Game.Combat.Affects;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The neighbour auras; its systems come with the rules it runs.</summary>
public sealed class FeatureAffects : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new NeighboursAffectSystem()];
}
