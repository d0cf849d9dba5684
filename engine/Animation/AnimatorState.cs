namespace Engine.Animation;

/// <summary>A state playing <paramref name="Clip"/> at <paramref name="Speed"/>, times the float
/// parameter <paramref name="SpeedParameter"/> when one is named.</summary>
public sealed record AnimatorState(string Name, AnimationClip? Clip, float Speed = 1f, string? SpeedParameter = null);
