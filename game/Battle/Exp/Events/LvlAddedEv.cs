using Plix.Pools;

namespace Game.Battle.Exp.Events;

/// <summary>An experience level was reached.</summary>
public struct LvlAddedEv : IPlixEntrySignal
{
    public int NewLvl;
}
