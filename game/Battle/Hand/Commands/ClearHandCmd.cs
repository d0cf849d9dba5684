using Plix.Pools;

namespace Game.Battle.Hand.Commands;

/// <summary>Empties the hand; buildings that stand on the grid stay.</summary>
public struct ClearHandCmd : IPlixEntrySignal;
