using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A building was activated from its pool.</summary>
public struct BuildingAddedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public bool WithAnim;
}
