using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A pooled building came into play.</summary>
public struct BuildingAddedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public bool WithAnim;
}
