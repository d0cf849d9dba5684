using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Events;

/// <summary>A unit entity was made for a new pooled scene object.</summary>
public struct UnitCreatedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
