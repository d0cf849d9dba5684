using System.Numerics;
using Game.Configs.Rewards;

namespace Game.Configs;

public sealed class ConfigLocs
{
    /// <summary>Left and right x limits of the battle field.</summary>
    public Vector2 MinMaxX;

    /// <summary>The y of the field's upper edge.</summary>
    public float MaxY;

    public Reward? StartReward;
}
