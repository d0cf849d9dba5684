using System.Numerics;
using Engine.Animation;
using Game.Configs;

namespace Game.World;

/// <summary>
/// Animator controllers of the procedural building and unit views: the parameters the animation systems set, by
/// the content's names, and short keyframed clips on the view's sprite that end in its rest pose.
/// </summary>
public static class ViewAnimators
{
    private const string Idle = "idle";

    /// <summary>Show: a scale-in with an overshoot; damage: a sideways shake; attack: a recoil punch.</summary>
    public static AnimatorController Building(ConfigBuildings config, string spritePath)
    {
        ArgumentNullException.ThrowIfNull(config);
        var show = OneShot(config.AnimShowVar, ScaleIn(spritePath));
        var dmg = OneShot(config.AnimDmgVar, Shake(spritePath));
        var attack = OneShot(config.AnimAttackVar, Punch(spritePath));
        return new AnimatorController(
            [Trigger(config.AnimShowVar), Trigger(config.AnimDmgVar), Trigger(config.AnimAttackVar)],
            [new AnimatorState(Idle, Rest(spritePath)), show.State, dmg.State, attack.State],
            [show.Enter, dmg.Enter, attack.Enter, show.Exit, dmg.Exit, attack.Exit]);
    }

    /// <summary>
    /// Show: a scale-in; walk: a bob at the walk speed; attack: a lunge, looping at the attack rate while a melee
    /// unit's attack is on, once per trigger for a ranged unit (the same parameter name is a bool or a trigger).
    /// </summary>
    public static AnimatorController Unit(ConfigUnits config, bool isMelee, string spritePath)
    {
        ArgumentNullException.ThrowIfNull(config);
        var walk = config.AnimWalkVar;
        var attack = config.AnimAttackVar;
        var show = OneShot(config.AnimShowVar, ScaleIn(spritePath));
        var parameters = new[]
        {
            new AnimatorParameter(walk, AnimatorParameterType.Bool),
            new AnimatorParameter(config.AnimWalkDirVar, AnimatorParameterType.Int, 1f),
            new AnimatorParameter(config.AnimWalkSpeedVar, AnimatorParameterType.Float, 1f),
            new AnimatorParameter(attack, isMelee ? AnimatorParameterType.Bool : AnimatorParameterType.Trigger),
            new AnimatorParameter(config.AnimAttackSpeedVar, AnimatorParameterType.Float, 1f),
            Trigger(config.AnimShowVar),
        };
        var states = new[]
        {
            new AnimatorState(Idle, Rest(spritePath)),
            new AnimatorState(walk, Bob(spritePath), 1f, config.AnimWalkSpeedVar),
            new AnimatorState(attack, Lunge(spritePath, isMelee), 1f, isMelee ? config.AnimAttackSpeedVar : null),
            show.State,
        };
        var transitions = new List<AnimatorTransition> { show.Enter };
        if (isMelee)
        {
            transitions.Add(new AnimatorTransition(Idle, attack, [new AnimatorCondition(attack, ConditionMode.If)]));
            transitions.Add(new AnimatorTransition(walk, attack, [new AnimatorCondition(attack, ConditionMode.If)]));
            transitions.Add(new AnimatorTransition(attack, Idle, [new AnimatorCondition(attack, ConditionMode.IfNot)], 1f));
        }
        else
        {
            transitions.Add(new AnimatorTransition(null, attack, [new AnimatorCondition(attack, ConditionMode.If)], null, true));
            transitions.Add(new AnimatorTransition(attack, Idle, [], 1f));
        }

        transitions.Add(show.Exit);
        transitions.Add(new AnimatorTransition(Idle, walk, [new AnimatorCondition(walk, ConditionMode.If)]));
        transitions.Add(new AnimatorTransition(walk, Idle, [new AnimatorCondition(walk, ConditionMode.IfNot)]));
        return new AnimatorController(parameters, states, transitions);
    }

    // Idle holds the rest pose: a clip left for the next state stops short of its last key.
    private static AnimationClip Rest(string path) => new(
        "rest",
        0f,
        false,
        new ClipTrack(path, ClipProperty.Position, new Keyframe(0f, Vector3.Zero)),
        new ClipTrack(path, ClipProperty.Scale, new Keyframe(0f, Vector3.One)),
        new ClipTrack(path, ClipProperty.Rotation, new Keyframe(0f, Vector3.Zero)));

    private static AnimatorParameter Trigger(string name) => new(name, AnimatorParameterType.Trigger);

    // A trigger from any state, itself included, into a clip that returns to idle once played.
    private static (AnimatorState State, AnimatorTransition Enter, AnimatorTransition Exit) OneShot(string trigger, AnimationClip clip) =>
        (new AnimatorState(trigger, clip),
         new AnimatorTransition(null, trigger, [new AnimatorCondition(trigger, ConditionMode.If)], null, true),
         new AnimatorTransition(trigger, Idle, [], 1f));

    private static AnimationClip ScaleIn(string path) => new(
        "scale_in",
        0.3f,
        false,
        new ClipTrack(path, ClipProperty.Scale, new Keyframe(0f, new Vector3(0.2f, 0.2f, 1f)), new Keyframe(0.2f, new Vector3(1.15f, 1.15f, 1f)), new Keyframe(0.3f, Vector3.One)));

    private static AnimationClip Shake(string path) => new(
        "shake",
        0.25f,
        false,
        new ClipTrack(path, ClipProperty.Position, Key(0f, 0f, 0f), Key(0.06f, 0.06f, 0f), Key(0.12f, -0.06f, 0f), Key(0.18f, 0.03f, 0f), Key(0.25f, 0f, 0f)),
        new ClipTrack(path, ClipProperty.Scale, new Keyframe(0f, Vector3.One), new Keyframe(0.08f, new Vector3(1.08f, 0.92f, 1f)), new Keyframe(0.25f, Vector3.One)));

    private static AnimationClip Punch(string path) => new(
        "punch",
        0.2f,
        false,
        new ClipTrack(path, ClipProperty.Scale, new Keyframe(0f, Vector3.One), new Keyframe(0.06f, new Vector3(1.12f, 1.12f, 1f)), new Keyframe(0.2f, Vector3.One)),
        new ClipTrack(path, ClipProperty.Position, Key(0f, 0f, 0f), Key(0.06f, 0f, -0.05f), Key(0.2f, 0f, 0f)));

    // One step's bob: up and back with a squash on landing; the walk speed sets the pace.
    private static AnimationClip Bob(string path) => new(
        "bob",
        0.5f,
        true,
        new ClipTrack(path, ClipProperty.Position, Key(0f, 0f, 0f), Key(0.25f, 0f, 0.06f), Key(0.5f, 0f, 0f)),
        new ClipTrack(path, ClipProperty.Rotation, Key(0f, 0f, 0f), Key(0.125f, 0f, 0f, 5f), Key(0.375f, 0f, 0f, -5f), Key(0.5f, 0f, 0f)));

    // A lunge forward along the facing side (the visuals' flip carries it) and back; one second is one attack cycle.
    private static AnimationClip Lunge(string path, bool isLooping) => new(
        "lunge",
        isLooping ? 1f : 0.25f,
        isLooping,
        new ClipTrack(path, ClipProperty.Position, Key(0f, 0f, 0f), Key(isLooping ? 0.3f : 0.08f, 0.12f, 0f), Key(isLooping ? 1f : 0.25f, 0f, 0f)));

    private static Keyframe Key(float time, float x, float y, float z = 0f) => new(time, new Vector3(x, y, z));
}
