using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Events;

/// <summary>A unit entity was built for a new pooled scene object.</summary>
public struct UnitCreatedEv : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
