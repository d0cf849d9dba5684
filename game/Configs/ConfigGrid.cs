using System.Numerics;
using Game.Configs.Rewards;

namespace Game.Configs;

public sealed class ConfigGrid
{
    /// <summary>World width and height of a cell.</summary>
    public Vector2 CellSize;

    public float RemoveBlockerPrice;

    public Reward? BlockerReward;
}
