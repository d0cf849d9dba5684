namespace Game.Shared.Sequences;

/// <summary>One step of an animation sequence.</summary>
public interface IAnimationUnit
{
    /// <summary>Seconds the sequence waits after playing the unit; 0 or less goes on in the same frame.</summary>
    float GetDuration();

    void Play();

    /// <summary>Jumps to the end state.</summary>
    void Complete();
}
