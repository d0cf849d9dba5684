using Plix.Pools;

namespace Game.Combat.Bars.Commands;

/// <summary>Hide every progress bar.</summary>
public struct HideProgressBarsCmd : IPlixEntrySignal;
