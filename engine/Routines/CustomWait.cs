namespace Engine.Routines;

/// <summary>A routine yield that holds the routine while <see cref="KeepWaiting"/> is true, checked once per frame.</summary>
public abstract class CustomWait
{
    public abstract bool KeepWaiting { get; }
}
