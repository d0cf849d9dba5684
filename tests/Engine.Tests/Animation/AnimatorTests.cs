/*
 * Tests how an Animator picks states, advances their time and handles its parameters. The
 * constructor puts one animator with a fresh UnitController on a scene object, and each test sets
 * parameters, steps the host and reads the state, its time or the object's position. A step that
 * enters a state shows it at time 0, and later steps add to that time, so n steps in a state give
 * n - 1 advances. Parameters must be set before the step that is to react to them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Logging;
using Engine.Scenes;
using Engine.Tests.Support;

namespace Engine.Tests.Animation;

/// <summary>A unit-like controller: idle, walk (speed from a parameter), a melee attack while a bool
/// holds, a ranged attack and a show on triggers, a damage flash from any state.</summary>
public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Ids depend on the name alone, so they can be computed once and used with any controller that
    /// declares these names.
    /// </summary>
    private static readonly int _walk = Animator.StringToHash("Walk");
    private static readonly int _walkDir = Animator.StringToHash("WalkDir");
    private static readonly int _walkSpeed = Animator.StringToHash("WalkSpeed");
    private static readonly int _attack = Animator.StringToHash("Attack");
    private static readonly int _shoot = Animator.StringToHash("Shoot");
    private static readonly int _show = Animator.StringToHash("Show");
    private static readonly int _dmg = Animator.StringToHash("Dmg");

    /// <summary>
    /// A quarter second is exact in binary floating point, so state times and positions can be
    /// compared without a tolerance.
    /// </summary>
    private readonly TestHost _t = new(timeStep: 0.25f);
    private readonly SceneObject _unit;
    private readonly Animator _animator;

    public AnimatorTests()
    {
        _unit = _t.Scene.Create("unit");
        _animator = _unit.AddComponent<Animator>();
        _animator.Controller = UnitController();
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Moves X from x to x + 1 over the clip's length. With start values ten apart, the object's X
    /// tells both the state and the progress: 10.5 is the walk clip at its middle.
    /// </summary>
    private static AnimationClip Clip(string name, float length, bool loop, float x) =>
        new(name, length, loop, new ClipTrack(string.Empty, ClipProperty.Position, new Keyframe(0f, new Vector3(x, 0f, 0f)), new Keyframe(length, new Vector3(x + 1f, 0f, 0f))));

    /// <summary>
    /// Transitions with a null source apply from any state. Those with no conditions and an
    /// ExitTime of 1 leave when the clip has played once. WalkDir defaults to 1, so setting Walk
    /// alone leads to "walk"; -1 leads to "walk-left", and 0 would satisfy neither. Both walk
    /// states leave only when Walk turns false, so a change of direction has to pass through idle.
    /// Only "dmg" may enter itself again. Each call builds a new controller.
    /// </summary>
    private static AnimatorController UnitController() => new(
        [
            new AnimatorParameter("Walk", AnimatorParameterType.Bool),
            new AnimatorParameter("WalkDir", AnimatorParameterType.Int, 1f),
            new AnimatorParameter("WalkSpeed", AnimatorParameterType.Float, 1f),
            new AnimatorParameter("Attack", AnimatorParameterType.Bool),
            new AnimatorParameter("Shoot", AnimatorParameterType.Trigger),
            new AnimatorParameter("Show", AnimatorParameterType.Trigger),
            new AnimatorParameter("Dmg", AnimatorParameterType.Trigger),
        ],
        [
            new AnimatorState("idle", Clip("idle", 1f, true, 0f)),
            new AnimatorState("walk", Clip("walk", 1f, true, 10f), SpeedParameter: "WalkSpeed"),
            new AnimatorState("walk-left", Clip("walk-left", 1f, true, 20f), SpeedParameter: "WalkSpeed"),
            new AnimatorState("attack", Clip("attack", 0.5f, true, 30f)),
            new AnimatorState("shoot", Clip("shoot", 0.5f, false, 40f)),
            new AnimatorState("show", Clip("show", 0.5f, false, 50f)),
            new AnimatorState("dmg", Clip("dmg", 0.25f, false, 60f)),
        ],
        [
            new AnimatorTransition(null, "show", [new AnimatorCondition("Show", ConditionMode.If)]),
            new AnimatorTransition(null, "dmg", [new AnimatorCondition("Dmg", ConditionMode.If)], CanTransitionToSelf: true),
            new AnimatorTransition("show", "idle", [], ExitTime: 1f),
            new AnimatorTransition("dmg", "idle", [], ExitTime: 1f),
            new AnimatorTransition("idle", "walk", [new AnimatorCondition("Walk", ConditionMode.If), new AnimatorCondition("WalkDir", ConditionMode.Greater, 0f)]),
            new AnimatorTransition("idle", "walk-left", [new AnimatorCondition("Walk", ConditionMode.If), new AnimatorCondition("WalkDir", ConditionMode.Less, 0f)]),
            new AnimatorTransition("walk", "idle", [new AnimatorCondition("Walk", ConditionMode.IfNot)]),
            new AnimatorTransition("walk-left", "idle", [new AnimatorCondition("Walk", ConditionMode.IfNot)]),
            new AnimatorTransition("idle", "attack", [new AnimatorCondition("Attack", ConditionMode.If)]),
            new AnimatorTransition("attack", "idle", [new AnimatorCondition("Attack", ConditionMode.IfNot)]),
            new AnimatorTransition("idle", "shoot", [new AnimatorCondition("Shoot", ConditionMode.If)]),
            new AnimatorTransition("shoot", "idle", [], ExitTime: 1f),
        ]);

    /// <summary>
    /// Pins exact values because an id may be kept outside the animator, as the static fields here
    /// do. The built-in string.GetHashCode would not do, since it differs between processes.
    /// </summary>
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("Walk", 583849776)]
    [InlineData("Attack", -1951845603)]
    public void Parameter_ids_are_a_stable_hash_of_the_name(string name, int id) =>
        Assert.Equal(id, Animator.StringToHash(name));

    [Fact]
    public void Setting_by_id_and_by_name_reach_the_same_parameter()
    {
        // Each parameter is written one way and read by id, so a name and its hash must lead to
        // the same slot.
        _animator.SetBool("Walk", true);
        _animator.SetFloat(_walkSpeed, 2.5f);
        _animator.SetInteger("WalkDir", -1);
        _animator.SetTrigger("Show");

        Assert.True(_animator.GetBool(_walk));
        Assert.Equal(2.5f, _animator.GetFloat(_walkSpeed));
        Assert.Equal(-1, _animator.GetInteger(_walkDir));
        Assert.True(_animator.IsTriggerSet(_show));
    }

    [Fact]
    public void Unknown_and_mistyped_parameters_are_ignored_with_one_warning_each()
    {
        // Six bad calls of two kinds: an unknown name, and a float written to a bool. Repeats must
        // stay silent, so two warnings remain, and the mistyped write must leave Walk false.
        for (var i = 0; i < 3; i++)
        {
            _animator.SetBool("Nope", true);
            _animator.SetFloat(_walk, 1f);
        }

        Assert.False(_animator.GetBool(_walk));
        Assert.Equal(2, _t.Messages.Count(m => m.Type == LogType.Warning));
    }

    [Fact]
    public void Starts_in_the_default_state_and_follows_bool_and_int_conditions()
    {
        _t.Host.Step();
        Assert.Equal("idle", _animator.CurrentState);

        _animator.SetBool(_walk, true);
        _t.Host.Step();
        Assert.Equal("walk", _animator.CurrentState);
        // Exactly 10 means the entering step shows the clip's first frame and does not advance it
        // yet.
        Assert.Equal(10f, _unit.Transform.LocalPosition.X);

        _animator.SetBool(_walk, false);
        // This step returns to idle first. No transition joins the two walk states, so without it
        // the animator would stay in "walk".
        _t.Host.Step();
        _animator.SetInteger(_walkDir, -1);
        _animator.SetBool(_walk, true);
        _t.Host.Step();
        Assert.Equal("walk-left", _animator.CurrentState);
    }

    [Fact]
    public void A_float_parameter_sets_the_speed_of_a_state()
    {
        _animator.SetBool(_walk, true);
        _animator.SetFloat(_walkSpeed, 2f);
        // The first step goes through the default state into "walk" at time 0. The second adds
        // 0.25 * 2 = 0.5, which also puts X half-way from 10 to 11.
        _t.Host.Step(2);

        Assert.Equal(0.5f, _animator.StateTime);
        Assert.Equal(10.5f, _unit.Transform.LocalPosition.X);
    }

    [Fact]
    public void A_trigger_plays_its_state_once_is_used_up_and_the_state_exits_at_its_end()
    {
        _animator.SetTrigger(_show);
        _t.Host.Step();
        Assert.Equal("show", _animator.CurrentState);
        // Taking the transition resets the trigger, so it cannot start the state a second time.
        Assert.False(_animator.IsTriggerSet(_show));
        Assert.Equal(50f, _unit.Transform.LocalPosition.X);

        _t.Host.Step();
        Assert.Equal("show", _animator.CurrentState);
        // The clip lasts 0.5: the three steps stand at 0, 0.25 and 0.5, and the last reaches the
        // exit time and moves on to idle.
        _t.Host.Step();
        Assert.Equal("idle", _animator.CurrentState);
    }

    [Fact]
    public void A_trigger_without_a_transition_from_the_current_state_waits_until_one_opens()
    {
        _animator.SetBool(_attack, true);
        _t.Host.Step(2);
        // Nothing leads out of "attack" on Shoot, so the trigger has to stay set rather than be
        // dropped.
        _animator.SetTrigger(_shoot);
        _t.Host.Step();
        Assert.Equal("attack", _animator.CurrentState);

        _animator.SetBool(_attack, false);
        // Two steps leave room for both moves, attack to idle and then idle to shoot on the
        // trigger that is still waiting.
        _t.Host.Step(2);
        Assert.Equal("shoot", _animator.CurrentState);
    }

    [Fact]
    public void A_damage_trigger_from_any_state_restarts_the_flash_when_it_comes_again()
    {
        _animator.SetBool(_walk, true);
        _t.Host.Step(2);
        _animator.SetTrigger(_dmg);
        _t.Host.Step();
        Assert.Equal("dmg", _animator.CurrentState);

        _animator.SetTrigger(_dmg);
        // Without the second trigger this step would bring the time to 0.25, the clip's whole
        // length, and the exit would lead to idle. A time of 0 shows that the state was entered
        // anew.
        _t.Host.Step();
        Assert.Equal("dmg", _animator.CurrentState);
        Assert.Equal(0f, _animator.StateTime);
    }

    [Theory]
    [InlineData(AnimationUpdateMode.Scaled, 0f)]
    [InlineData(AnimationUpdateMode.Unscaled, 0.5f)]
    public void Update_mode_picks_the_clock(AnimationUpdateMode mode, float expected)
    {
        _t.Engine.Time.TimeScale = 0f;
        _animator.UpdateMode = mode;

        // The first step only enters the state, so two steps count: 2 * 0.25 = 0.5 on the unscaled
        // clock, and nothing on the scaled one.
        _t.Host.Step(3);

        Assert.Equal(expected, _animator.StateTime);
    }

    [Fact]
    public void A_disabled_animator_stands_still()
    {
        _t.Host.Step();
        _animator.Enabled = false;
        // The parameter changes while the animator is off, yet no transition may act on it and the
        // time may not move.
        _animator.SetBool(_walk, true);
        _t.Host.Step(3);

        Assert.Equal("idle", _animator.CurrentState);
        Assert.Equal(0f, _animator.StateTime);
    }

    [Fact]
    public void A_controller_taken_away_and_given_back_while_live_stops_then_plays_again_from_the_start()
    {
        _t.Host.Step(2);
        Assert.Equal(0.25f, _animator.StateTime);

        _animator.Controller = null;
        _t.Host.Step(2);
        Assert.Null(_animator.CurrentState);

        _animator.Controller = UnitController();
        // Steps at 0, 0.25 and 0.5. Had the old time of 0.25 been carried over, the result would
        // be larger.
        _t.Host.Step(3);
        Assert.Equal("idle", _animator.CurrentState);
        Assert.Equal(0.5f, _animator.StateTime);

        // Switched off and on without a controller, then given one: it joins the pass as any live animator does.
        _animator.Controller = null;
        _unit.SetActive(false);
        _unit.SetActive(true);
        _animator.Controller = UnitController();
        _t.Host.Step();
        Assert.Equal("idle", _animator.CurrentState);
    }

    [Fact]
    public void Inconsistent_controllers_are_refused()
    {
        // A state without a clip is valid, so the refusals below come from the other arguments.
        AnimatorState[] states = [new("a", null)];
        // Assert.Throws wants exactly this exception type, not a derived one. The cases are: no
        // states, a parameter name used twice, a transition to an unknown state, a bool-style
        // condition on a float, and a trigger used as a speed parameter.
        Assert.Throws<ArgumentException>(() => new AnimatorController([], [], []));
        Assert.Throws<ArgumentException>(() => new AnimatorController([new("p", AnimatorParameterType.Bool), new("p", AnimatorParameterType.Float)], states, []));
        Assert.Throws<ArgumentException>(() => new AnimatorController([], states, [new AnimatorTransition("a", "b", [])]));
        Assert.Throws<ArgumentException>(() => new AnimatorController(
            [new("f", AnimatorParameterType.Float)], states, [new AnimatorTransition("a", "a", [new AnimatorCondition("f", ConditionMode.If)])]));
        Assert.Throws<ArgumentException>(() => new AnimatorController([new("t", AnimatorParameterType.Trigger)], [new("a", null, SpeedParameter: "t")], []));
    }
}
