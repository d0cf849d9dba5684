using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Destroys every building entity and pooled view.</summary>
public struct ClearBuildingsPoolCmd : IPlixEntrySignal;
