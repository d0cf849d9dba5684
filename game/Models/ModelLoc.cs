namespace Game.Models;

/// <summary>The location to play next and the attempts made on it; all 0 in a new record.</summary>
public sealed class ModelLoc
{
    public int AreaIdx;

    public int LocIdx;

    public int Attempts;
}
