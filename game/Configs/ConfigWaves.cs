using Game.Configs.Rewards;

namespace Game.Configs;

public sealed class ConfigWaves
{
    /// <summary>Seconds between two spawns of a sub-wave.</summary>
    public float UnitSpawnDelay;

    /// <summary>Experience the enemies of one wave give together.</summary>
    public float ExpPerWave;

    /// <summary>Paid at the end of every wave but the last.</summary>
    public Reward? EndReward;
}
