using Plix.Pools;

namespace Game.Battle.States.Events;

/// <summary>The battle state changed; IsInit marks the location's first cycle.</summary>
public struct StateChangedEv : IPlixEntrySignal
{
    public bool IsInit;
    public StatesService.EState State;
}
