/*
 * Pauses an AnimationSequence for Time seconds without acting on anything; 0 or less adds no wait.
 */
namespace Game.Shared.Sequences;

/// <summary>A fixed wait.</summary>
public sealed class WaitTime : IAnimationUnit, ISkippableUnit
{
    public SkipSettings SkipSettings;

    public float Time;

    public SkipSettings Settings => SkipSettings;

    public float GetDuration() => Time;

    public void Play()
    {
    }

    public void Complete()
    {
    }
}
