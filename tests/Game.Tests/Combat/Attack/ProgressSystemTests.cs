/*
 * Runs the progress system alone and checks how far timers get after a known number of frames.
 * Timer makes an entity with a target time, ToFight starts the state in which timers advance, and
 * Step moves the clock by Dt per frame. Frame counts matter: at 0.125 s a timer of 1 s is full
 * after 8 frames.
 */
using System.Numerics;
using Game.Combat;
using Game.Combat.Attack;
using Game.Combat.Attack.Commands;
using Game.Configs.Providers;
using Plix.Entities;

namespace Game.Tests.Combat.Attack;

/// <summary>Progress timers fill during the fight at their multiplied speed, stay full, and restart on request in any state.</summary>
public sealed class ProgressSystemTests : IDisposable
{
    private const float Dt = 0.125f;

    private readonly MechanicsWorld _world = new(new ProgressSystem());

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Four frames are 0.5 s. A bonus of 1 doubles the speed and gives 1, and -0.5 halves it and
    /// gives 0.25. Twelve frames at double speed would be 3 s, but progress stops at 1.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 4, 0.5f)]
    [InlineData(true, 1f, 4, 1f)]
    [InlineData(true, 1f, 12, 1f)]
    [InlineData(true, -0.5f, 4, 0.25f)]
    [InlineData(false, 0f, 4, 0f)]
    public void A_timer_fills_in_its_target_time_divided_by_its_multiplier_and_only_in_the_fight(bool isFight, float mult, int frames, float progress)
    {
        var timer = Timer(1f);
        _world.Get<ProgressComp>(timer).TimeMult.AddMult(mult);
        if (isFight)
        {
            _world.ToFight();
        }

        _world.Step(Dt, frames);

        Assert.Equal(progress, _world.Get<ProgressComp>(timer).Progress, 5);
    }

    /// <summary>
    /// The reset is handled before the frame's time is added, so the timer shows one Dt and not 0.
    /// </summary>
    [Fact]
    public void A_reset_restarts_one_timer_and_it_fills_again_in_the_same_frame()
    {
        var timer = Timer(1f);
        var other = Timer(1f);
        _world.ToFight();
        _world.Step(Dt, 8);

        _world.Pools.GetSignalWrite<ResetProgressCmd>().Add().Set(timer);
        _world.Step(Dt);

        Assert.Equal(Dt, _world.Get<ProgressComp>(timer).Time);
        Assert.Equal(1f, _world.Get<ProgressComp>(other).Progress);
    }

    /// <summary>
    /// The resting timer is full when it is deactivated and must still read 1 after the reset.
    /// </summary>
    [Fact]
    public void Resetting_all_restarts_the_active_timers_and_leaves_resting_ones_alone()
    {
        var active = Timer(1f);
        var resting = Timer(1f);
        _world.ToFight();
        _world.Step(Dt, 8);
        _world.Deactivate(resting);

        _world.Pools.GetSignalWrite<ResetAllProgressesCmd>().Add();
        _world.Step(Dt);

        Assert.Equal(Dt, _world.Get<ProgressComp>(active).Time);
        Assert.Equal(1f, _world.Get<ProgressComp>(resting).Progress);
    }

    /// <summary>
    /// A target time of 0 would make the share a division by zero, so the result must be a plain 1.
    /// </summary>
    [Fact]
    public void A_timer_without_a_length_is_full_at_once_rather_than_not_a_number()
    {
        var timer = Timer(0f);
        _world.ToFight();

        _world.Step(Dt);

        Assert.Equal(1f, _world.Get<ProgressComp>(timer).Progress);
    }

    private PlixEnt Timer(float targetTime) => _world.Create(Vector3.Zero, 0f, new ProgressCompPr { TargetTime = targetTime });
}
