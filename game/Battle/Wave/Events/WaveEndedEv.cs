using Plix.Pools;

namespace Game.Battle.Wave.Events;

/// <summary>The last enemy of the wave is gone; IsLast marks the location's last wave.</summary>
public struct WaveEndedEv : IPlixEntryNfSignal
{
    public bool IsLast;
}
