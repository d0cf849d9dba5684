using Plix.Pools;

namespace Game.Battle.Hand.Events;

/// <summary>The hand was filled, for free or by a paid reroll.</summary>
public struct HandFilledEv : IPlixEntryNfSignal
{
    public bool IsForFree;
}
