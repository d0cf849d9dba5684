using System.Numerics;

namespace Game.Configs;

/// <summary>Where the scene puts the board, the hand, the sell area and the enemy spawn, in world units.</summary>
public sealed class ConfigLayout
{
    /// <summary>World centre of grid cell (0, 0); cell (x, y) is this plus (x, y) times the cell size.</summary>
    public Vector2 GridOrigin;

    /// <summary>World centres of the hand's slots, left to right.</summary>
    public Vector2[] HandSlots = [];

    public Vector2 SellAreaCenter;

    public Vector2 SellAreaSize;

    /// <summary>Centre of the enemy spawn box and its half extents.</summary>
    public Vector2 SpawnPos;

    public float SpawnRangeX;

    public float SpawnRangeY;
}
