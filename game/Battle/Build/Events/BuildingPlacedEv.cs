using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Build.Events;

/// <summary>A building was placed on the grid.</summary>
public struct BuildingPlacedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public bool IsMainBuilding;

    public void Set(PlixEnt ent, bool isMainBuilding)
    {
        Ent = ent;
        IsMainBuilding = isMainBuilding;
    }
}
