using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Build.Events;

/// <summary>The main building was placed at the start of a location.</summary>
public struct MainBuildingGeneratedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
