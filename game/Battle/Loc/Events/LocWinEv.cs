using Plix.Pools;

namespace Game.Battle.Loc.Events;

/// <summary>The location was won; the saved attempt count at that moment.</summary>
public struct LocWinEv : IPlixEntrySignal
{
    public int Attempts;
}
