using Plix.Pools;

namespace Game.Battle.Hand.Commands;

/// <summary>Fill the hand: for free, or as a paid reroll.</summary>
public struct FillHandCmd : IPlixEntrySignal
{
    public bool IsFree;
}
