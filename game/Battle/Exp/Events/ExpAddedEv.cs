using Plix.Pools;

namespace Game.Battle.Exp.Events;

/// <summary>Experience was added; carries the amount added, not the new total.</summary>
public struct ExpAddedEv : IPlixEntrySignal
{
    public float Delta;
}
