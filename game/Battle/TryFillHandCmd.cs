using Plix.Pools;

namespace Game.Battle;

/// <summary>Asks the hand to be filled anew for the reroll price.</summary>
public struct TryFillHandCmd : IPlixEntrySignal;
