/*
 * Tests curved shots on two levels. The bend point and the flight speed are checked as plain
 * functions with worked values, while whole flights run ProjABomber shots through ProjFixture
 * until they are released. The gap held by the shooter's target component sets the speed in those
 * flights, so tests choose it apart from the real positions.
 */
using System.Numerics;
using Game.Combat;
using Game.Combat.Hp.Commands;
using Game.Combat.Proj;
using Game.Combat.Proj.Events;
using Game.Configs;
using Game.Shared.Helpers;

namespace Game.Tests.Combat.Proj;

/// <summary>Curved shots: the bend point, the flight speed by distance, the end points and a target lost in flight.</summary>
public sealed class ParabolicHitSystemTests : IDisposable
{
    private readonly ProjFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// The bend is the base point plus the perpendicular plus the offset. Straight up: (0, 4) +
    /// (-1, 0) + (-0.5, 2) = (-1.5, 6). With the target lower: (0, 0) + (1, 0) + (0.5, 2) = (1.5,
    /// 2), so the sideways offset changes sign along with the base. In the last row 0.1 lower is
    /// within the correction of 0.2, and the target stays the base.
    /// </summary>
    [Theory]
    // Same (x, y): no perpendicular part; the target shifted by (−offset.x × side, offset.y).
    [InlineData(1f, 1f, 1f, 1f, 1f, 0.5f, 0.5f, 0.5f, 3f)]
    [InlineData(1f, 1f, 1f, 1f, -1f, 0.5f, 0.5f, 1.5f, 3f)]
    // Straight up, side +1: perp (−1, 0), the base beside the target.
    [InlineData(0f, 0f, 0f, 4f, 1f, 0.2f, 0.5f, -1.5f, 6f)]
    // Target clearly lower: the base is beside the start; the perp of (0, −4) is (1, 0).
    [InlineData(0f, 0f, 0f, -4f, 1f, 0.2f, 0.5f, 1.5f, 2f)]
    // Lower by less than the correction still counts as not lower.
    [InlineData(0f, 0f, 0f, -0.1f, 1f, 0.2f, 0.5f, 0.5f, 1.9f)]
    public void The_bend_point_follows_the_start_or_the_target_and_leans_to_the_side(
        float fx, float fy, float tx, float ty, float side, float diffCorrection, float offsetX, float ex, float ey)
    {
        var bend = ParabolicHitSystem.CalculateBendPoint(new Vector3(fx, fy, 7f), new Vector3(tx, ty, 7f), side, new Vector2(offsetX, 2f), diffCorrection);

        Assert.Equal(ex, bend.X, 4);
        Assert.Equal(ey, bend.Y, 4);
        // The height z passes through unchanged.
        Assert.Equal(7f, bend.Z);
    }

    /// <summary>
    /// The speed falls in a straight line from 1.4 to 0.6 over a distance of 6, so at 3 it is 1.4 -
    /// 0.8 × 3 / 6 = 1.0. Beyond 6 it stays at 0.6.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.4f)]
    [InlineData(3f, 1.0f)]
    [InlineData(6f, 0.6f)]
    [InlineData(60f, 0.6f)]
    public void A_longer_shot_flies_slower_down_to_the_lowest_speed(float dist, float speed)
    {
        var curve = new ParabolicHitComp { BaseSpeed = 1.4f, MinSpeed = 0.6f, DistToMinSpeed = 6f };

        Assert.Equal(speed, ParabolicHitSystem.FlightSpeed(curve, dist), 4);
    }

    [Fact]
    public void A_slow_down_distance_of_zero_gives_the_lowest_speed_instead_of_dividing_by_zero()
    {
        var curve = new ParabolicHitComp { BaseSpeed = 1.4f, MinSpeed = 0.6f, DistToMinSpeed = 0f };

        // In floats 0 / 0 gives NaN rather than an exception, and it would spread silently into
        // the flight.
        Assert.Equal(0.6f, ParabolicHitSystem.FlightSpeed(curve, 0f));
    }

    [Fact]
    public void A_shot_leaves_from_its_start_passes_near_the_bend_and_lands_on_the_target_after_one_over_speed_seconds()
    {
        var start = new Vector3(0f, 0f, 0f);
        // A squared gap of 9 is a distance of 3, hence speed 1.0, although the positions are
        // slightly further apart.
        var shooter = _f.Shooter(start, 10f, sqrDist: 9f);
        var target = _f.Body(new Vector3(1f, 3f, 0f), ConfigUnit.ETeam.Enemy);
        var proj = _f.Fire(ConfigProj.EType.ProjABomber, start, target, shooter);

        ref var curve = ref _f.World.Comps<ParabolicHitComp>().Get(proj);
        Assert.Equal(1.0f, curve.Speed, 4);
        Assert.Equal(ParabolicHitSystem.CalculateBendPoint(start, new Vector3(1f, 3f, 0f), 1f, curve.BendOffset, curve.DiffCorrection), curve.TopPoint);
        var frames = _f.StepUntilReleased(proj);

        // Speed counts flights per second, so 1.0 means about 60 frames at 60 per second. The
        // range leaves room for the frame spent in Fire and for rounding of the timer.
        Assert.InRange(frames, 58, 61);
        Assert.Equal(new Vector3(1f, 3f, 0f), _f.Pos(proj));
        var hit = Assert.Single(_f.World.Seen<ProjHitEv>());
        Assert.Equal(target, hit.Target);
    }

    [Fact]
    public void A_negative_target_gap_flies_at_the_base_speed_and_lands()
    {
        // The root of a negative gap would be NaN, so it has to count as distance 0, which gives
        // the full 1.4.
        var shooter = _f.Shooter(Vector3.Zero, 10f, sqrDist: -0.5f);
        var target = _f.Body(new Vector3(0.2f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var proj = _f.Fire(ConfigProj.EType.ProjABomber, Vector3.Zero, target, shooter);

        Assert.Equal(1.4f, _f.World.Comps<ParabolicHitComp>().Get(proj).Speed);
        // At 1.4 the flight takes about 43 frames. Landing within 60 is itself the check, since
        // the helper throws when the limit runs out.
        _f.StepUntilReleased(proj, 60);
    }

    [Fact]
    public void A_shot_whose_target_dies_lands_where_it_was_last_seen_with_a_null_target_and_still_deals_area_damage()
    {
        var shooter = _f.Shooter(Vector3.Zero, 10f, sqrDist: 4f);
        var target = _f.Body(new Vector3(2f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var bystander = _f.Body(new Vector3(2.5f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var proj = _f.Fire(ConfigProj.EType.ProjABomber, Vector3.Zero, target, shooter);
        _f.World.Step(10);
        _f.World.Comps<Game.Shared.Comps.PositionComp>().Get(target).Pos.SetValue(new Vector3(3f, 0f, 0f), false);
        // This step lets the shot see the target at x 3 before it leaves. Without it the last
        // known point would still be x 2.
        _f.World.Step();
        _f.Leave(target);

        _f.StepUntilReleased(proj);

        Assert.Equal(new Vector3(3f, 0f, 0f), _f.Pos(proj));
        Assert.Equal(default, Assert.Single(_f.World.Seen<ProjHitEv>()).Target);
        // The bystander, 0.5 from the landing point, is the only one damaged, as the target is no
        // longer active.
        Assert.Equal(bystander, Assert.Single(_f.World.Seen<DealDmgCmd>()).Ent);
    }

    [Fact]
    public void A_shot_whose_target_went_before_it_came_into_play_lands_where_it_was_aimed()
    {
        var shooter = _f.Shooter(Vector3.Zero, 10f, sqrDist: 4f);
        var target = _f.Body(new Vector3(2f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var bystander = _f.Body(new Vector3(2.5f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        // The target leaves before the shot is fired, so the shot never sees it in play and must
        // rely on the position held at firing.
        _f.Leave(target);
        var proj = _f.Fire(ConfigProj.EType.ProjABomber, Vector3.Zero, target, shooter);

        _f.StepUntilReleased(proj);

        Assert.Equal(new Vector3(2f, 0f, 0f), _f.Pos(proj));
        Assert.Equal(bystander, Assert.Single(_f.World.Seen<DealDmgCmd>()).Ent);
    }

    [Fact]
    public void A_turning_shot_faces_along_its_curve()
    {
        // A squared gap of 16 gives a speed of about 0.87, so after 20 more frames the shot is
        // still in mid-flight and has a tangent to compare with.
        var shooter = _f.Shooter(Vector3.Zero, 10f, sqrDist: 16f);
        var target = _f.Body(new Vector3(4f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var proj = _f.Fire(ConfigProj.EType.ProjABomber, Vector3.Zero, target, shooter);
        _f.World.Step(20);

        ref var curve = ref _f.World.Comps<ParabolicHitComp>().Get(proj);
        var tangent = MathHelper.GetTangentOnCurve(curve.StartPoint, curve.TargetPos, curve.TopPoint, curve.FlyTimer);
        var expected = MathHelper.LookAt2d(Vector2.Normalize(new Vector2(tangent.X, tangent.Y)));
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product above 0.9999 allows an error of roughly 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(expected, _f.World.Comps<Game.Shared.Comps.RotationComp>().Get(proj).Rot.Value)) > 0.9999f);
    }
}
