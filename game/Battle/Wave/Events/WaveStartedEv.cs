using Plix.Pools;

namespace Game.Battle.Wave.Events;

/// <summary>A wave started; the number of enemies it will spawn.</summary>
public struct WaveStartedEv : IPlixEntrySignal
{
    public int EnemiesCount;
}
