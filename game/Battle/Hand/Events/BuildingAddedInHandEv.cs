using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Hand.Events;

/// <summary>A building took a hand slot.</summary>
public struct BuildingAddedInHandEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
