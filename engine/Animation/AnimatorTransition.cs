namespace Engine.Animation;

/// <summary>
/// A move from state <paramref name="From"/> (null: from any state) to <paramref name="To"/> once every
/// condition holds and, with <paramref name="ExitTime"/>, the state has played that far (normalised:
/// 1 is the end of the clip's first pass). A transition from any state never re-enters the state it
/// leads to unless <paramref name="CanTransitionToSelf"/>.
/// </summary>
public sealed record AnimatorTransition(
    string? From,
    string To,
    IReadOnlyList<AnimatorCondition> Conditions,
    float? ExitTime = null,
    bool CanTransitionToSelf = false);
