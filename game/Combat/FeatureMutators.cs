using Game.Combat.Mutators;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>The stat mutators: the only writers of the shares that buffs and auras add to combat stats.</summary>
public sealed class FeatureMutators : PlixFeatureBase
{
    public override IPlixSystem[] Systems =>
    [
        new HpMutSystem(),
        new DmgMutSystem(),
        new ProgressMutSystem(),
        new TargetMutSystem(),
        new MoveSpeedMutSystem(),
        new RangeAttackMutSystem(),
        new FollowMutSystem(),
        new HpRegenMutSystem(),
        new HitHealMutSystem(),
        new HpRegenAffectMutSystem(),
    ];
}
