using Plix.Pools;

namespace Game.Battle.Wave.Events;

/// <summary>The waves were reset for a location start.</summary>
public struct WavesResetEv : IPlixEntrySignal
{
}
