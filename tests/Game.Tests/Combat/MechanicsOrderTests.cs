/*
 * Collects the system types from the features of a PlixCtx, lets PlixOrderer sort them, and
 * compares the positions of two; no system is run.
 */
using Game.Combat.Attack;
using Game.Combat.Move;
using Game.Combat.Spawners;
using Game.Combat.Target;
using Game.Shell;
using Plix.Core.Ordering;

namespace Game.Tests.Combat;

/// <summary>The game's own Main group runs targeting before following and movement, and every timer reset before the timers fill.</summary>
public sealed class MechanicsOrderTests
{
    [Theory]
    [InlineData(typeof(TargetSystem), typeof(FollowSystem))]
    [InlineData(typeof(FollowSystem), typeof(MoveSystem))]
    [InlineData(typeof(RangeAttackSystem), typeof(ProgressSystem))]
    [InlineData(typeof(UnitSpawnerSystem), typeof(ProgressSystem))]
    public void The_main_group_runs_the_first_before_the_second(Type first, Type second)
    {
        var ctx = new PlixCtx();
        // Background features are joined with the Main group so that both are sorted as one list.
        List<Type>? order = ctx.Background.Concat(ctx.Groups[(int)EFeaturesGroup.Main])
            .SelectMany(f => f.Systems)
            .Select(s => s.GetType())
            .ToList();

        // Sorts through the ref, so the positions compared below are those after ordering.
        PlixOrderer.Order(ref order, false);

        Assert.True(order!.IndexOf(first) < order.IndexOf(second), first.Name + " should run before " + second.Name);
    }
}
