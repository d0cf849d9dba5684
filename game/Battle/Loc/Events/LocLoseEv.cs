using Plix.Pools;

namespace Game.Battle.Loc.Events;

/// <summary>The location was lost; the saved attempt count at that moment.</summary>
public struct LocLoseEv : IPlixEntrySignal
{
    public int Attempts;
}
