using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Gives every building back to its pool.</summary>
public struct ReleaseAllBuildingsCmd : IPlixEntrySignal;
