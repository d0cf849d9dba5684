using Plix.Pools;

namespace Game.Combat.Units.Commands;

/// <summary>Take every unit out of play, allies first.</summary>
public struct ReleaseAllUnitsCmd : IPlixEntrySignal
{
}
