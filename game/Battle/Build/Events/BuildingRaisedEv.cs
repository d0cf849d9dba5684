using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Build.Events;

/// <summary>A building was lifted off the grid.</summary>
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
