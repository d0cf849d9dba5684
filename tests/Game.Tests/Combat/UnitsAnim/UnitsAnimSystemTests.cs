/*
 * Runs the unit animation system as the world's single system and checks what it writes to an
 * animator, a visuals transform and a flash sprite. The Unit helper builds an entity with those
 * objects and the components the system reads. A test then changes component state or adds a
 * signal, steps the host and reads the objects back. The change has to come before the step that
 * should see it. Parameter names, flip speed and flash values come from the loaded unit
 * configuration, so the expected numbers follow it.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Scenes;
using Game.Combat;
using Game.Combat.Attack.Events;
using Game.Combat.Hp.Events;
using Game.Combat.Units.Events;
using Game.Combat.UnitsAnim;
using Game.Combat.UnitsAnim.Commands;
using Game.Configs;
using Game.Shared.Comps;
using Game.Tests.Support;
using Plix.Entities;

namespace Game.Tests.Combat.UnitsAnim;

/// <summary>
/// A hand-made unit whose animator declares the six parameters of the shipped unit configuration, with the
/// animation system alone, so the mechanics' state a test sets is what the system reads.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class UnitsAnimSystemTests : IDisposable
{
    /// <summary>
    /// Length of one frame in seconds. The flip and flash expectations hold only while a host step
    /// advances time by the same amount.
    /// </summary>
    private const float Dt = 1f / 60f;

    private readonly CombatWorld _world = new(() => [new UnitsAnimSystem()]);
    private readonly PlixEcs _ecs;
    private readonly ConfigUnits _config;

    public UnitsAnimSystemTests()
    {
        _ecs = _world.Plix.Ecs;
        _config = _world.Ctx.Configs.Units;
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(true, 1.5f, 0.5f, 0.25f)]
    [InlineData(false, 2f, 0f, 0f)]
    public void A_spawned_unit_gets_its_show_trigger_and_both_speeds_in_its_first_frame(bool isMelee, float walkSpeed, float pause, float duration)
    {
        var unit = Unit(isMelee, walkSpeed, pause, duration);

        _world.Plix.Pools.GetSignalWrite<UnitAddedEv>().Add().Ent = unit.Ent;
        _world.Host.Step();

        Assert.True(unit.Animator.IsTriggerSet(Id(_config.AnimShowVar)));
        Assert.Equal(walkSpeed, unit.Animator.GetFloat(Id(_config.AnimWalkSpeedVar)));
        // A melee cycle is pause plus duration, so the first row expects 1 / (0.5 + 0.25) = 1.3333
        // cycles per second. The ranged row has no melee component and expects 0; the condition
        // also keeps 1 / 0 out of the expected value.
        Assert.Equal(isMelee ? 1f / (pause + duration) : 0f, unit.Animator.GetFloat(Id(_config.AnimAttackSpeedVar)), 4);
    }

    [Fact]
    public void A_speed_change_reaches_the_walk_speed_in_the_same_frame()
    {
        var unit = Unit(true, 1f, 0.5f, 0.5f);
        // The base speed is 1 and AddMult adds 0.5 to its factor, so the animator should get 1 *
        // 1.5 = 1.5.
        _ecs.GetCompGetter<MovementComp>().Get(unit.Ent).Speed.AddMult(0.5f);

        _world.Plix.Pools.GetSignalWrite<UpdateUnitAnimsCmd>().Add().Set(unit.Ent);
        _world.Host.Step();

        Assert.Equal(1.5f, unit.Animator.GetFloat(Id(_config.AnimWalkSpeedVar)), 4);
    }

    /// <summary>
    /// The rows are: free to walk, target reached, at the location's edge, attacking. Either of the
    /// first two flags stops the walk, while an attack in progress leaves it on, so both booleans
    /// can be true at once.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, false)]
    [InlineData(false, false, true, true)]
    public void Walk_and_melee_follow_the_mechanics_every_frame(bool isReached, bool isEdge, bool isAttacking, bool isWalking)
    {
        var unit = Unit(true, 1f, 0.5f, 0.5f);
        _ecs.GetCompGetter<FollowComp>().Get(unit.Ent).IsTargetReached = isReached;
        _ecs.GetCompGetter<MovementComp>().Get(unit.Ent).IsLocEdge = isEdge;
        _ecs.GetCompGetter<MeleeAttackComp>().Get(unit.Ent).IsAttackInProgress = isAttacking;

        _world.Host.Step();

        Assert.Equal(isWalking, unit.Animator.GetBool(Id(_config.AnimWalkVar)));
        Assert.Equal(isAttacking, unit.Animator.GetBool(Id(_config.AnimAttackVar)));
    }

    [Fact]
    public void A_ranged_shot_of_a_unit_sets_the_attack_trigger()
    {
        // A ranged unit is needed here: for it the attack parameter is declared as a trigger,
        // which is what the assertion reads.
        var unit = Unit(false, 1f, 0f, 0f);

        _world.Plix.Pools.GetSignalWrite<RangeAttackEv>().Add().From = unit.Ent;
        _world.Host.Step();

        Assert.True(unit.Animator.IsTriggerSet(Id(_config.AnimAttackVar)));
    }

    [Fact]
    public void A_turn_flips_the_walk_direction_at_once_and_the_visuals_through_0_over_2_by_flip_speed_seconds()
    {
        var unit = Unit(true, 1f, 0.5f, 0.5f);
        // The unit was built facing 1, so -1 makes it turn.
        _ecs.GetCompGetter<TargetComp>().Get(unit.Ent).Side = -1;

        _world.Host.Step();
        Assert.Equal(-1, unit.Animator.GetInteger(Id(_config.AnimWalkDirVar)));
        // Only one frame's share of the flip is done: the scale has moved from 1 by flip speed
        // times Dt, although the walk direction is already -1.
        Assert.Equal(1f - (_config.AnimFlipSpeed * Dt), unit.Visuals.LocalScale.X, 4);

        // From 1 to -1 is a distance of 2, so the flip lasts 2 / speed seconds, rounded up to
        // whole frames. A speed of 8 would give 0.25 s, or 15 frames.
        var frames = (int)MathF.Ceiling(2f / _config.AnimFlipSpeed / Dt);
        // One step has already run, so this brings the total to frames - 1, just short of the end.
        _world.Host.Step(frames - 2);
        Assert.True(unit.Visuals.LocalScale.X > -1f);
        // These two steps end one frame past the computed length, which leaves room for rounding.
        // The exact -1 afterwards shows that the scale stops there and does not overshoot.
        _world.Host.Step(2);
        Assert.Equal(-1f, unit.Visuals.LocalScale.X);
        Assert.Equal(1f, unit.Visuals.LocalScale.Y);
    }

    [Fact]
    public void A_hit_flashes_to_full_strength_at_half_and_back_to_rest_and_a_second_hit_starts_again()
    {
        var unit = Unit(true, 1f, 0.5f, 0.5f);
        Hit(unit.Ent);
        _world.Host.Step();
        // The first sample belongs to the frame that handled the hit, so an index in this list
        // counts frames after that one.
        var alphas = new List<float> { unit.Flash.Color.A };
        for (var i = 0; i < 20; i++)
        {
            _world.Host.Step();
            alphas.Add(unit.Flash.Color.A);
        }

        Assert.Equal(_config.AnimDmgStrength, alphas.Max(), 1);
        var peak = alphas.IndexOf(alphas.Max());
        // The peak belongs at progress 0.5, which is reached after 0.5 / speed seconds. At a speed
        // of 5 that is 0.1 s, about frame 6. Two frames either way allow for sampling once per
        // frame.
        Assert.InRange(peak * Dt, (0.5f / _config.AnimDmgSpeed) - (2 * Dt), (0.5f / _config.AnimDmgSpeed) + (2 * Dt));
        // Progress goes back to 0 once the flash has run out, so 0 also means that no flash is
        // running.
        Assert.Equal(0f, _ecs.GetCompGetter<UnitAnimsComp>().Get(unit.Ent).DmgAnimProgress);
        Assert.Equal(0f, alphas[^1], 3);

        _world.Host.Step();
        // Close to the end of a flash, a hit that merely let it continue would leave progress far
        // from the small restart value expected below.
        _ecs.GetCompGetter<UnitAnimsComp>().Get(unit.Ent).DmgAnimProgress = 0.9f;
        Hit(unit.Ent);
        _world.Host.Step();
        // The hit sets progress to Dt and the same frame then advances it by Dt times the speed.
        // At a speed of 5 that is 0.0167 + 0.0833 = 0.1.
        Assert.Equal(Dt + (Dt * _config.AnimDmgSpeed), _ecs.GetCompGetter<UnitAnimsComp>().Get(unit.Ent).DmgAnimProgress, 4);
    }

    [Fact]
    public void A_released_unit_starts_its_next_use_unflipped_and_without_flash()
    {
        var unit = Unit(true, 1f, 0.5f, 0.5f);
        // Scales, position and progress are moved off their rest values first, so a reset that
        // skipped one of them would fail below.
        unit.Visuals.LocalScale = new Vector3(-1f, 1f, 1f);
        unit.Flash.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        unit.Flash.Transform.LocalPosition = new Vector3(1f, 1f, 0f);
        _ecs.GetCompGetter<UnitAnimsComp>().Get(unit.Ent).DmgAnimProgress = 0.4f;
        // The tag goes before the signal is sent, so the reset has to reach a unit that is no
        // longer active.
        _ecs.GetCompFull<ActiveTagComp>().Remove(unit.Ent);

        _world.Plix.Pools.GetSignalWrite<UnitReleasedEv>().Add().Ent = unit.Ent;
        _world.Host.Step();

        Assert.Equal(Vector3.One, unit.Visuals.LocalScale);
        Assert.Equal(Vector3.One, unit.Flash.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, unit.Flash.Transform.LocalPosition);
        Assert.Equal(Engine.Core.Color.White.WithAlpha(0f), unit.Flash.Color);
        Assert.Equal(0f, _ecs.GetCompGetter<UnitAnimsComp>().Get(unit.Ent).DmgAnimProgress);
    }

    private static int Id(string name) => Animator.StringToHash(name);

    /// <summary>
    /// Add returns a reference to the new signal, so the assignment fills the pool's own slot.
    /// </summary>
    private void Hit(PlixEnt ent) => _world.Plix.Pools.GetSignalWrite<DmgDealtEv>().Add() = new DmgDealtEv { Ent = ent, Amount = 1f, PrevHp = 10f };

    /// <summary>
    /// Builds the unit as root, visuals, flash, each the child of the one before, so flipping the
    /// visuals carries the flash along. With isMelee false, pause and duration are ignored and no
    /// melee component is added.
    /// </summary>
    private (PlixEnt Ent, Animator Animator, Transform Visuals, SpriteRenderer Flash) Unit(bool isMelee, float walkSpeed, float pause, float duration)
    {
        var scene = _world.Host.Scene;
        var root = scene.Create("unit");
        var visuals = scene.Create("visuals", root);
        var flash = scene.Create("flash", visuals).AddComponent<SpriteRenderer>();
        var animator = root.AddComponent<Animator>();
        // One parameter name serves both kinds: a melee attack is a state that lasts, a ranged
        // shot a single event.
        var attackType = isMelee ? AnimatorParameterType.Bool : AnimatorParameterType.Trigger;
        animator.Controller = new AnimatorController(
            [
                new(_config.AnimWalkVar, AnimatorParameterType.Bool),
                new(_config.AnimWalkDirVar, AnimatorParameterType.Int),
                new(_config.AnimWalkSpeedVar, AnimatorParameterType.Float),
                new(_config.AnimAttackVar, attackType),
                new(_config.AnimAttackSpeedVar, AnimatorParameterType.Float),
                new(_config.AnimShowVar, AnimatorParameterType.Trigger),
            ],
            [new AnimatorState("idle", null)],
            []);

        var ent = _ecs.CreateEnt();
        _ecs.GetCompFull<UnitComp>().Add(ent);
        _ecs.GetCompFull<ActiveTagComp>().Add(ent);
        _ecs.GetCompFull<UnitAnimsComp>().Add(ent).VisualsTf = visuals.Transform;
        _ecs.GetCompFull<AnimatorComp>().Add(ent).Value = animator;
        _ecs.GetCompFull<SpriteRendererComp>().Add(ent).Value = flash;
        _ecs.GetCompFull<MovementComp>().Add(ent).Speed.Set(walkSpeed);
        _ecs.GetCompFull<FollowComp>().Add(ent);
        // Side 1 agrees with the visuals' starting scale of 1, so no flip begins until a test
        // changes the side.
        _ecs.GetCompFull<TargetComp>().Add(ent).Side = 1;
        _ecs.GetCompFull<PositionComp>().Add(ent);
        _ecs.GetCompFull<SizeComp>().Add(ent);
        if (isMelee)
        {
            // The ref local makes both writes land in the stored component.
            ref var melee = ref _ecs.GetCompFull<MeleeAttackComp>().Add(ent);
            melee.Duration = duration;

            // The duration's setter derives the pause from the hit offset; the test's pause comes after it.
            melee.Pause = pause;
        }

        return (ent, animator, visuals.Transform, flash);
    }
}
