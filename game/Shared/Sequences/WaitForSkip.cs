/*
 * Blocks an AnimationSequence with a practically endless wait that only a skip ends.
 */
namespace Game.Shared.Sequences;

/// <summary>Holds the sequence until a skip.</summary>
public sealed class WaitForSkip : IAnimationUnit, ISkippableUnit
{
    /// <summary>
    /// With skip-through off, an earlier skip cannot pass this unit.
    /// </summary>
    public SkipSettings Settings { get; } = new() { IsSkipAllowed = true, IsSkipThrough = false };

    public float GetDuration() => float.MaxValue;

    public void Play()
    {
    }

    public void Complete()
    {
    }
}
