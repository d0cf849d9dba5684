/*
 * Runs the target, follow and move systems together for a frame or two and checks where a unit
 * ends up. Unit builds the mover through its real providers, and Hold places an enemy whose
 * squared gap to it is chosen by the test. The test framework creates a new instance for each
 * case, so no entity carries over from one case to another.
 */
using System.Numerics;
using Game.Combat;
using Game.Combat.Move;
using Game.Combat.Target;
using Game.Configs.Providers;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Combat.Move;

/// <summary>Units walk their default direction, follow the aim point, stop at their follow distance with hysteresis and never cross the upper edge.</summary>
public sealed class FollowAndMoveTests : IDisposable
{
    /// <summary>
    /// An eighth of a second is exact in binary, so speed 4 gives a step of exactly 0.5 and
    /// positions can be compared without a tolerance.
    /// </summary>
    private const float Dt = 0.125f;

    private readonly MechanicsWorld _world = new(new TargetSystem(), new FollowSystem(), new MoveSystem());

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, -1f, 0f, -0.5f)]
    [InlineData(0f, 0f, 0f, 0f)]
    public void Without_a_target_a_unit_walks_its_default_direction_at_its_speed(float dirX, float dirY, float expectedX, float expectedY)
    {
        var unit = Unit(Vector3.Zero, new Vector3(dirX, dirY, 0f), speed: 4f);

        _world.Step(Dt);

        Assert.Equal(new Vector3(expectedX, expectedY, 0f), _world.PosOf(unit));
    }

    /// <summary>
    /// The rows at 4.01 and 5 both lie in the band between the two limits and give opposite
    /// results, because inside it the previous state decides.
    /// </summary>
    [Theory]
    [InlineData(false, 4.01f, false)]
    [InlineData(false, 4f, true)]
    [InlineData(true, 5f, true)]
    [InlineData(true, 5.01f, false)]
    public void A_unit_stops_at_its_follow_distance_and_walks_again_only_past_the_hysteresis(bool wasReached, float sqrDist, bool isReached)
    {
        // Follow distance 4 squared, hysteresis 25 %: reached at 4 or less, lost again only beyond 5.
        var unit = Unit(Vector3.Zero, Vector3.Zero, speed: 1f);
        // Seeds the state of the frame before, which the follow system reads when the gap lies
        // inside the band.
        _world.Get<FollowComp>(unit).IsTargetReached = wasReached;
        Hold(unit, sqrDist);

        _world.Step(Dt);

        Assert.Equal(isReached, _world.Get<FollowComp>(unit).IsTargetReached);
        Assert.Equal(!isReached, _world.Get<MovementComp>(unit).IsMoving);
    }

    [Fact]
    public void A_fast_unit_steps_no_further_than_just_inside_its_follow_distance()
    {
        // Gap 9 (3 units), follow distance 2: the step is capped at 3 - 2 + 0.01.
        var unit = Unit(Vector3.Zero, Vector3.Zero, speed: 100f);
        Hold(unit, 9f);

        _world.Step(Dt);

        Assert.Equal(1.01f, _world.PosOf(unit).X, 5);
        Assert.Equal(1.01f, _world.Get<MovementComp>(unit).MaxStep, 5);
    }

    [Fact]
    public void A_step_across_the_upper_edge_is_refused_with_the_edge_flag_which_clears_on_the_next_step()
    {
        // Starting at 9.75, a step of 0.5 would end at 10.25, above the edge at 10. The whole step
        // is refused, not shortened, so y stays at 9.75.
        var unit = Unit(new Vector3(0f, MechanicsWorld.MaxY - 0.25f, 0f), Vector3.UnitY, speed: 4f);

        _world.Step(Dt);
        Assert.True(_world.Get<MovementComp>(unit).IsLocEdge);
        Assert.Equal(MechanicsWorld.MaxY - 0.25f, _world.PosOf(unit).Y);

        // Turning downwards makes the next step legal: 9.75 - 0.5 = 9.25, and the flag must drop
        // in the same frame.
        _world.Get<MovementComp>(unit).DefaultDir = -Vector3.UnitY;
        _world.Step(Dt);
        Assert.False(_world.Get<MovementComp>(unit).IsLocEdge);
        Assert.Equal(MechanicsWorld.MaxY - 0.75f, _world.PosOf(unit).Y, 5);
    }

    [Fact]
    public void An_entity_above_the_upper_edge_moves_freely_down_through_it()
    {
        // From 10.25 the step ends at 9.75. Being above the edge is no reason to refuse a step
        // that leads down.
        var unit = Unit(new Vector3(0f, MechanicsWorld.MaxY + 0.25f, 0f), -Vector3.UnitY, speed: 4f);

        _world.Step(Dt);

        Assert.False(_world.Get<MovementComp>(unit).IsLocEdge);
        Assert.Equal(MechanicsWorld.MaxY - 0.25f, _world.PosOf(unit).Y, 5);
    }

    [Fact]
    public void A_reused_unit_draws_a_fresh_speed_and_follow_distance_still_scaled_by_its_multipliers()
    {
        var follow = FollowPr(4f, 8f);
        var movement = MovementPr(Vector3.Zero, 2f, 6f);
        // Draws of 0 pick the lower ends, speed 2 and squared distance 4; the later draws of 1
        // pick the upper ends, 6 and 8.
        _world.Runtime.Random = new ScriptedRandom([0f, 0f, 0f, 0f]);
        var unit = _world.Create(Vector3.Zero, 0f, follow, movement);
        _world.Get<MovementComp>(unit).Speed.AddMult(0.5f);
        _world.Get<FollowComp>(unit).MinSqrDist.AddMult(1f);
        _world.Runtime.Random = new ScriptedRandom([1f, 1f]);

        follow.Reset(_world.Ecs, unit);
        movement.Reset(_world.Ecs, unit);

        // Reset replaces the base and keeps the shares: 6 × 1.5 = 9 for the speed and 8 × 2 = 16
        // for the squared distance. The derived fields must follow: the root of 16 is 4, and 16 ×
        // 1.25 = 20.
        Assert.Equal(9f, _world.Get<MovementComp>(unit).Speed.ValueWithMult);
        ref var comp = ref _world.Get<FollowComp>(unit);
        Assert.Equal(16f, comp.MinSqrDist.ValueWithMult);
        Assert.Equal(4f, comp.MaxStepCorrection);
        Assert.Equal(20f, comp.MinReachedSqrDist);
    }

    private static FollowCompPr FollowPr(float min, float max) =>
        new() { MinSqrDistRange = new Vector2(min, max), ReachedDistCorrPercent = 0.25f };

    private static MovementCompPr MovementPr(Vector3 dir, float min, float max) =>
        new() { SpeedRange = new Vector2(min, max), DefaultDir = dir };

    private PlixEnt Unit(Vector3 pos, Vector3 defaultDir, float speed)
    {
        // Both ends of the speed and follow ranges are equal, so the draws cannot change the
        // values a test asked for.
        _world.Runtime.Random = new ScriptedRandom([0f, 0f, 0f, 0f]);
        var target = new TargetCompPr { Target = Game.Configs.ConfigUnit.ETeam.Enemy, DetectDist = 5f, LostDist = 5f, FindFrequency = 1f };
        return _world.Create(pos, 0f, target, FollowPr(4f, 4f), MovementPr(defaultDir, speed, speed));
    }

    /// <summary>An enemy 3 to the right whose body leaves the given squared gap.</summary>
    private void Hold(PlixEnt unit, float sqrDist)
    {
        // The gap is the squared centre distance minus the squared radius, not the square of the
        // remaining length. For a gap of 5 the squared radius is 9 - 5 = 4, and 9 - 4 gives 5
        // again. The argument must not exceed 9, or the squared radius turns negative.
        var enemy = _world.Create(_world.PosOf(unit) + new Vector3(3f, 0f, 0f), 9f - sqrDist);
        _world.Add(enemy, default(EnemyTagComp));
    }
}
