namespace Game.Shared.Coroutines;

/// <summary>Holds a step sequence for seconds of game time, which stands still while the time scale is 0.</summary>
public sealed class WaitForScaledSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
