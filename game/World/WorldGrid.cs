namespace Game.World;

/// <summary>The board's scene view; its scene references come with the scene views.</summary>
public partial class WorldGrid
{
}
