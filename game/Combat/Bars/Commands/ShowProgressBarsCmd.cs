using Plix.Pools;

namespace Game.Combat.Bars.Commands;

/// <summary>Show every progress bar of the entities in play.</summary>
public struct ShowProgressBarsCmd : IPlixEntrySignal
{
}
