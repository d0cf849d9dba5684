using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A building went back to its pool.</summary>
public struct BuildingReleasedEv : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
