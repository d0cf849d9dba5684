using System.Numerics;
using Game.Combat;
using Game.Combat.Attack;
using Game.Combat.Hp.Commands;
using Game.Configs.Providers;
using Plix.Entities;

namespace Game.Tests.Combat.Attack;

/// <summary>The melee cycle: the hit at the end of the swing, the pause after it, and a fresh cycle after the target is lost.</summary>
public sealed class MeleeAttackSystemTests : IDisposable
{
    private const float Dt = 0.125f;

    private readonly SignalLog<DealDmgCmd> _dmg = new();
    private readonly MechanicsWorld _world;
    private readonly PlixEnt _unit;
    private readonly PlixEnt _target;

    public MeleeAttackSystemTests()
    {
        _world = new MechanicsWorld(new MeleeAttackSystem(), _dmg);

        // Swing 0.75 s, a quarter of the cycle after the hit: pause 0.25 s.
        _unit = _world.Create(Vector3.Zero, 0f, new MeleeAttackCompPr { Duration = 0.75f, HitOffsetPercent = 0.25f });
        var dmg = default(DmgComp);
        dmg.Amount.Set(7f);
        _world.Add(_unit, dmg);
        _world.Add(_unit, default(FollowComp));
        _world.Add(_unit, default(TargetComp));
        _target = _world.Create(Vector3.UnitX);
        ref var target = ref _world.Get<TargetComp>(_unit);
        target.IsTargetFounded = true;
        target.Ent = _target;
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_pause_follows_from_the_swing_and_the_hit_share()
    {
        Assert.Equal(0.25f, _world.Get<MeleeAttackComp>(_unit).Pause);
    }

    [Fact]
    public void A_unit_at_its_target_strikes_once_per_cycle_at_the_end_of_the_swing()
    {
        Reach(true);

        _world.Step(Dt, 14);

        // The log counts the fixture's start-up frame too: the swing ends 6 frames after reaching, the next
        // cycle's 7 frames later (the frame that closes the pause also starts the next swing's count).
        Assert.Equal([7, 14], _dmg.Records.Select(r => r.Frame));
        Assert.All(_dmg.Records, r => Assert.Equal((_target, 7f), (r.Signal.Ent, r.Signal.Amount)));
        Assert.True(_world.Get<MeleeAttackComp>(_unit).IsAttackInProgress);
    }

    [Fact]
    public void Losing_the_target_mid_swing_starts_a_full_swing_on_reaching_one_again()
    {
        Reach(true);
        _world.Step(Dt, 5);
        Reach(false);
        _world.Step(Dt);
        Assert.False(_world.Get<MeleeAttackComp>(_unit).IsAttackInProgress);

        Reach(true);
        _world.Step(Dt, 5);
        Assert.Empty(_dmg.Records);
        _world.Step(Dt);
        Assert.Single(_dmg.Records);
    }

    [Fact]
    public void A_target_gone_from_play_takes_no_hit()
    {
        Reach(true);
        _world.Deactivate(_target);

        _world.Step(Dt, 14);

        Assert.Empty(_dmg.Records);
    }

    [Fact]
    public void A_stopped_clock_strikes_nothing_even_with_a_swing_of_no_length()
    {
        // Content refuses a swing of 0 s; at run time a stopped clock must still not strike on every frame.
        _world.Get<MeleeAttackComp>(_unit).Duration = 0f;
        Reach(true);

        _world.Step(0f, 10);

        Assert.Empty(_dmg.Records);
    }

    private void Reach(bool isReached) => _world.Get<FollowComp>(_unit).IsTargetReached = isReached;
}
