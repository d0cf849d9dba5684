namespace Game.Shared.Coroutines;

/// <summary>Holds a step sequence until <see cref="Frames"/> frames have passed since its runner's start.</summary>
public sealed class WaitForFrames(int frames)
{
    public int Frames { get; } = frames;
}
