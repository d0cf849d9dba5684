using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>An entity was built for a new pooled building view.</summary>
public struct BuildingCreatedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
