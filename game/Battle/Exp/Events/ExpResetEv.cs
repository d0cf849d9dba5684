using Plix.Pools;

namespace Game.Battle.Exp.Events;

/// <summary>Experience and level went back to their start values.</summary>
public struct ExpResetEv : IPlixEntrySignal
{
}
