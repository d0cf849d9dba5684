using Plix.Pools;

namespace Game.Combat.Bars.Commands;

/// <summary>Hide every hit-point bar.</summary>
public struct HideHpBarsCmd : IPlixEntryNfSignal;
