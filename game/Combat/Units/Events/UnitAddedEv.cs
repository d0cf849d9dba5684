using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Events;

/// <summary>A unit came into play.</summary>
public struct UnitAddedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
