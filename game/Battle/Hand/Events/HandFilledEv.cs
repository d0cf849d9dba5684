using Plix.Pools;

namespace Game.Battle.Hand.Events;

/// <summary>The hand was filled; readable the frame after.</summary>
public struct HandFilledEv : IPlixEntryNfSignal
{
    public bool IsForFree;
}
