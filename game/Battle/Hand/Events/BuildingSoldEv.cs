using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Hand.Events;

/// <summary>A building was sold.</summary>
public struct BuildingSoldEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
