/*
 * Follows projectiles through firing, release, reuse and destruction, using signals sent to the
 * fixture's world. Release signals take effect in the next step and leave the entity alive but
 * inactive; clearing the pool is what ends the entities and their views. The tests compare
 * entities and components before and after these steps, so stale state from an earlier flight
 * would show.
 */
using System.Numerics;
using Game.Combat;
using Game.Combat.Proj;
using Game.Combat.Proj.Commands;
using Game.Combat.Proj.Events;
using Game.Configs;

namespace Game.Tests.Combat.Proj;

/// <summary>Projectiles live in a pool: released once, reused without their old flight, destroyed with the pool.</summary>
public sealed class ProjPoolTests : IDisposable
{
    private readonly ProjFixture _f = new();

    public void Dispose() => _f.Dispose();

    [Fact]
    public void A_reused_projectile_keeps_its_entity_and_none_of_its_old_target_parent_or_curve()
    {
        var shooter = _f.Shooter(Vector3.Zero, 3f, sqrDist: 25f);
        var target = _f.Body(new Vector3(5f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var first = _f.Fire(ConfigProj.EType.ProjABomber, Vector3.Zero, target, shooter);
        Assert.Single(_f.World.Seen<ProjCreatedEv>());
        // Five frames move the first curve well along, so a timer that was not reset would differ
        // from the single frame expected below.
        _f.World.Step(5);
        _f.World.Send<ReleaseProjCmd>().Set(first);
        // The same projectile is released twice in one frame on purpose; the repeat has to be
        // harmless.
        _f.World.Send<ReleaseProjCmd>().Set(first);
        _f.World.Step();
        Assert.False(_f.IsActive(first));

        var other = _f.Shooter(new Vector3(0f, 2f, 0f), 4f, sqrDist: 0f);
        var again = _f.Fire(ConfigProj.EType.ProjABomber, new Vector3(0f, 2f, 0f), other, other);

        Assert.Equal(first, again);
        // The creation event of the first shot is no longer in Seen here, so an empty list means
        // that the second shot built nothing.
        Assert.Empty(_f.World.Seen<ProjCreatedEv>());
        ref var proj = ref _f.World.Comps<ProjComp>().Get(again);
        Assert.Equal((other, other), (proj.Target, proj.Parent));
        ref var curve = ref _f.World.Comps<ParabolicHitComp>().Get(again);
        Assert.Equal(new Vector3(0f, 2f, 0f), curve.StartPoint);
        Assert.Equal(1.4f, curve.Speed);
        // One frame of flight at speed 1.4, counted from zero.
        Assert.Equal(1.4f * ProjFixture.Dt, curve.FlyTimer, 5);
        Assert.Equal(4f, _f.World.Comps<DmgSnapshotComp>().Get(again).Value);
    }

    [Fact]
    public void Release_all_leaves_released_ones_alone_and_clearing_destroys_every_entity_and_view()
    {
        var shooter = _f.Shooter(Vector3.Zero, 3f);
        var target = _f.Body(new Vector3(50f, 0f, 0f), ConfigUnit.ETeam.Enemy);
        var a = _f.Fire(ConfigProj.EType.ProjAGunner, Vector3.Zero, target, shooter);
        var b = _f.Fire(ConfigProj.EType.ProjAGunner, Vector3.Zero, target, shooter);
        _f.World.Send<ReleaseProjCmd>().Set(a);
        // In this frame a is named by both signals and b by the second alone; both must end
        // inactive.
        _f.World.Send<ReleaseAllProjsCmd>();
        _f.World.Step();
        Assert.False(_f.IsActive(a) || _f.IsActive(b));

        _f.World.Send<ClearProjsPoolCmd>();
        _f.World.Step();

        Assert.False(_f.World.Ecs.IsEntAlive(a) || _f.World.Ecs.IsEntAlive(b));
        Assert.Empty(_f.World.Service<ProjsService>().InstanceIdToProjEnt);
        Assert.Empty(_f.World.Shell.Ctx.World.Projs.All);
    }

    [Fact]
    public void A_shot_that_turns_at_spawn_faces_its_target()
    {
        var shooter = _f.Shooter(Vector3.Zero, 3f);
        var target = _f.Body(new Vector3(0f, 5f, 0f), ConfigUnit.ETeam.Enemy);
        var proj = _f.Fire(ConfigProj.EType.ProjAGunner, Vector3.Zero, target, shooter);

        var rot = _f.World.Comps<Game.Shared.Comps.RotationComp>().Get(proj).Rot;
        Assert.True(rot.NeedSync);
        // A quaternion and its negative are the same rotation, hence the absolute dot product. The
        // bound 0.9999 allows about 1.6 degrees.
        Assert.True(MathF.Abs(Quaternion.Dot(Game.Shared.Helpers.MathHelper.LookAt2d(Vector2.UnitY), rot.Value)) > 0.9999f);
    }
}
