using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>The main building crashed: the location is lost.</summary>
public struct MainBuildingCrashedEv : IPlixEntrySignal
{
}
