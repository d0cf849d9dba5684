using Game.Combat.Attack;
using Game.Combat.Hp;
using Game.Combat.Move;
using Game.Combat.Spawners;
using Game.Combat.Target;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>Targeting, movement, attacks and hit points; its systems come with the rules it runs.</summary>
public sealed class FeatureMechanics : PlixFeatureBase
{
    public override IPlixSystem[] Systems =>
    [
        new MoveSystem(),
        new TargetSystem(),
        new FollowSystem(),
        new MeleeAttackSystem(),
        new RangeAttackSystem(),
        new HpSystem(),
        new UnitSpawnerSystem(),
        new RotateToTargetSystem(),
        new ProgressSystem(),
        new HpRegenSystem(),
        new RerollDiscountSystem(),
    ];
}
