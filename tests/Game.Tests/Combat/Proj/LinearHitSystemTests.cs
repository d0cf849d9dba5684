/*
 * Fires ProjAGunner shots through ProjFixture and checks their flight, the hit and the damage that
 * follows. Fire already runs one frame itself, so a test starts with the shot in play and steps on
 * from there. Hits and damage are read from the fixture's probes.
 */
using System.Numerics;
using Game.Combat.Hp.Commands;
using Game.Combat.Proj.Events;
using Game.Configs;

namespace Game.Tests.Combat.Proj;

/// <summary>Straight shots home in on the target's centre and hit once the rest of the way fits in one step.</summary>
public sealed class LinearHitSystemTests : IDisposable
{
    private readonly ProjFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_shot_flies_at_its_speed_towards_the_target_then_hits_it_with_the_damage_taken_at_firing()
    {
        var shooter = _f.Shooter(Vector3.Zero, 10f);
        var target = _f.Body(new Vector3(3f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var proj = _f.Fire(ConfigProj.EType.ProjAGunner, Vector3.Zero, target, shooter);

        // Straight flights run before firing in a frame: the first step comes in the next one.
        Assert.Equal(Vector3.Zero, _f.Pos(proj));
        _f.World.Step();
        // One frame at speed 9 covers 9 / 60 = 0.15.
        Assert.Equal(9f * ProjFixture.Dt, _f.Pos(proj).X, 4);
        // Changing the shooter's damage in mid-flight must have no effect: the shot still deals
        // 10.
        _f.World.Comps<Game.Combat.DmgComp>().Get(shooter).Amount.Set(99f);
        _f.StepUntilReleased(proj);

        var hit = Assert.Single(_f.World.Seen<ProjHitEv>());
        Assert.Equal((proj, target, shooter), (hit.Proj, hit.Target, hit.Parent));
        var dmg = Assert.Single(_f.World.Seen<DealDmgCmd>());
        Assert.Equal((target, 10f), (dmg.Ent, dmg.Amount));
    }

    [Theory]
    [InlineData(-0.3f, true)]
    [InlineData(-0.001f, true)]
    [InlineData(0.01f, false)]
    public void A_shot_within_reach_on_its_first_frame_hits_at_its_spawn_point(float beyondReach, bool isHit)
    {
        // Reach: d² − MinSqrDistToHit (0.04) ≤ step², with step = speed 9 × one frame.
        var reach = MathF.Sqrt(0.04f + MathF.Pow(9f * ProjFixture.Dt, 2f));
        var shooter = _f.Shooter(Vector3.Zero, 5f);
        var target = _f.Body(new Vector3(reach + beyondReach, 0f, 0f), ConfigUnit.ETeam.Enemy);

        var proj = _f.Fire(ConfigProj.EType.ProjAGunner, Vector3.Zero, target, shooter);
        _f.World.Step();

        Assert.Equal(isHit, _f.World.Seen<ProjHitEv>().Count == 1);
        Assert.Equal(!isHit, _f.IsActive(proj));
        // A hit on the first frame leaves the shot where it spawned, while a miss moves it by one
        // step.
        Assert.Equal(isHit, _f.Pos(proj) == Vector3.Zero);
    }

    [Fact]
    public void A_shot_whose_target_left_play_is_released_without_a_hit_or_damage()
    {
        var shooter = _f.Shooter(Vector3.Zero, 5f);
        var target = _f.Body(new Vector3(5f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var proj = _f.Fire(ConfigProj.EType.ProjAGunner, Vector3.Zero, target, shooter);

        // Only the active tag is removed; the entity and its position remain, so the shot has to
        // check the tag.
        _f.Leave(target);
        _f.World.Step();

        Assert.False(_f.IsActive(proj));
        Assert.Empty(_f.World.Seen<ProjHitEv>());
        Assert.Empty(_f.World.Seen<DealDmgCmd>());
    }
}
