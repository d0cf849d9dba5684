using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Take every building out of play.</summary>
public struct ReleaseAllBuildingsCmd : IPlixEntrySignal
{
}
