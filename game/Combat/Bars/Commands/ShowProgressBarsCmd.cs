using Plix.Pools;

namespace Game.Combat.Bars.Commands;

/// <summary>Show every progress bar.</summary>
public struct ShowProgressBarsCmd : IPlixEntrySignal;
