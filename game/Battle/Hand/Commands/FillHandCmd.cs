using Plix.Pools;

namespace Game.Battle.Hand.Commands;

/// <summary>Fills the hand anew: free at the start of Build, else a paid reroll.</summary>
public struct FillHandCmd : IPlixEntrySignal
{
    public bool IsFree;
}
