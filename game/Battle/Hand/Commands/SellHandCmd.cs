using Plix.Pools;

namespace Game.Battle.Hand.Commands;

/// <summary>Sells every building left in the hand.</summary>
public struct SellHandCmd : IPlixEntrySignal;
