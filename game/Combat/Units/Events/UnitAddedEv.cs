using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Events;

/// <summary>A unit came into play (every spawn).</summary>
public struct UnitAddedEv : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
