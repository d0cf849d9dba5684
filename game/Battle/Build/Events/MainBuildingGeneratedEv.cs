using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Build.Events;

/// <summary>The location's main building was placed at the start of the location.</summary>
public struct MainBuildingGeneratedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
