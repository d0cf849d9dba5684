using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Events;

/// <summary>A unit left play: it died or was released.</summary>
public struct UnitReleasedEv : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
