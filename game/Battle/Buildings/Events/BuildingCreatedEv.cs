using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A building entity was made for a new pooled scene object.</summary>
public struct BuildingCreatedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
