using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Brings every crashed building back into play.</summary>
public struct RestoreBuildingsCmd : IPlixEntrySignal;
