using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Build.Events;

/// <summary>A placed building was lifted from the grid.</summary>
public struct BuildingRaisedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public bool IsMainBuilding;

    public void Set(PlixEnt ent, bool isMainBuilding)
    {
        Ent = ent;
        IsMainBuilding = isMainBuilding;
    }
}
