using Game.Combat.Hp;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>Targeting, movement, attacks and hit points; its systems come with the rules it runs.</summary>
public sealed class FeatureMechanics : PlixFeatureBase
{
    public override IPlixSystem[] Systems => [new HpSystem(), new HpRegenSystem()];
}
