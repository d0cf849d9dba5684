namespace Engine.Animation;

/// <summary>A test of one parameter; <paramref name="Threshold"/> serves the comparisons of int and float parameters.</summary>
public sealed record AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);
