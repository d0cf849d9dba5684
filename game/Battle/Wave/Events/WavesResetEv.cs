using Plix.Pools;

namespace Game.Battle.Wave.Events;

/// <summary>The waves were reset.</summary>
public struct WavesResetEv : IPlixEntrySignal;
