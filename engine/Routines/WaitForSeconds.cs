namespace Engine.Routines;

/// <summary>Holds a routine for a number of seconds of scaled game time.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = float.IsNaN(seconds) ? throw new ArgumentOutOfRangeException(nameof(seconds)) : seconds;
}
