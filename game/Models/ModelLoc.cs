namespace Game.Models;

/// <summary>Where the player is: the area, the location within it and the attempts made at it.</summary>
public sealed class ModelLoc
{
    public int AreaIdx;
    public int LocIdx;
    public int Attempts;
}
