using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A crashed building is in play again.</summary>
public struct BuildingRestoredEv : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent) => Ent = ent;
}
