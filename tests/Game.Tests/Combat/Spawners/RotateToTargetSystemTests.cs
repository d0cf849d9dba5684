using System.Numerics;
using Engine.Scenes;
using Game.Battle.Buildings.Events;
using Game.Combat;
using Game.Combat.Spawners;
using Plix.Entities;

namespace Game.Tests.Combat.Spawners;

/// <summary>Turrets turn toward the target at their speed, back to rest without one, and snap to rest on release.</summary>
public sealed class RotateToTargetSystemTests : IDisposable
{
    private const float Dt = 0.125f;

    private readonly MechanicsWorld _world = new(new RotateToTargetSystem());
    private readonly PlixEnt _turret;
    private readonly Transform _gun;

    public RotateToTargetSystemTests()
    {
        _gun = _world.Host.Scene.Create("gun").Transform;
        _turret = _world.Create(Vector3.Zero);
        _world.Add(_turret, new RotateToTargetComp { Speed = 180f, Source = _gun });

        // A target straight to the right: the gun's up axis turns 90 degrees clockwise.
        _world.Add(_turret, new TargetComp { IsTargetFounded = true, Dir = Vector3.UnitX });
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(1, 67.5f)]
    [InlineData(2, 45f)]
    [InlineData(4, 0f)]
    [InlineData(6, 0f)]
    public void A_quarter_turn_at_180_degrees_per_second_takes_half_a_second(int frames, float degreesLeft)
    {
        _world.Step(Dt, frames);

        // The turn ends once the rotations agree to a dot product of 0.999999, about 0.16 degrees.
        Assert.Equal(degreesLeft, DegreesTo(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)), 0.2f);
    }

    [Fact]
    public void Without_a_target_the_gun_turns_back_to_rest()
    {
        _world.Step(Dt, 4);
        _world.Get<TargetComp>(_turret).IsTargetFounded = false;

        _world.Step(Dt, 2);
        Assert.Equal(45f, DegreesTo(Quaternion.Identity), 0.2f);
        _world.Step(Dt, 2);
        Assert.Equal(0f, DegreesTo(Quaternion.Identity), 0.2f);
    }

    [Fact]
    public void A_released_turret_is_set_to_rest_at_once()
    {
        _world.Step(Dt, 4);
        _world.Deactivate(_turret);

        _world.Pools.GetSignalWrite<BuildingReleasedEv>().Add().Set(_turret);
        _world.Step(Dt);

        Assert.Equal(Quaternion.Identity, _gun.Rotation);
    }

    private float DegreesTo(Quaternion goal)
    {
        var dot = MathF.Min(MathF.Abs(Quaternion.Dot(_gun.Rotation, goal)), 1f);
        return 2f * MathF.Acos(dot) * 180f / MathF.PI;
    }
}
