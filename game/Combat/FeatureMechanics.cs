/*
 * Lists the systems that take a unit from targeting to movement, attacks and hit points. They can
 * work together through signals: HpRegenSystem writes HealCmd, and HpSystem applies it.
 */
using Game.Combat.Attack;
using Game.Combat.Bars;
using Game.Combat.Hp;
using Game.Combat.Move;
using Game.Combat.Spawners;
using Game.Combat.Target;
using Plix.Core.Context;
using Plix.Core.Systems;

namespace Game.Combat;

/// <summary>Targeting, movement, attacks, hit points, and the bars and range circle that show them.</summary>
public sealed class FeatureMechanics : PlixFeatureBase
{
    /// <summary>
    /// Array position is not the whole order: MoveSystem stands first, yet PlixAfter puts it behind
    /// FollowSystem, itself behind TargetSystem.
    /// </summary>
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
        new HpBarSystem(),
        new ProgressBarSystem(),
        new ProgressSystem(),
        new HpRegenSystem(),
        new RerollDiscountSystem(),
        new RangeVisualizationSystem(),
        new SpriteChangeSystem(),
    ];
}
