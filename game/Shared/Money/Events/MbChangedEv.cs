using Plix.Pools;

namespace Game.Shared.Money.Events;

/// <summary>The battle money changed by the amount.</summary>
public struct MbChangedEv : IPlixEntrySignal
{
    public float Delta;
}
