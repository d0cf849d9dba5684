namespace Game.World;

public partial class WorldGrid
{
    /// <summary>Which grid background object a location shows.</summary>
    public enum EGridBgSize
    {
        _8x9 = 0,
        _4x5 = 1,
        _6x9 = 2,
    }
}
