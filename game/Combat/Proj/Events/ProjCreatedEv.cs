using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj.Events;

/// <summary>A projectile entity was built for a new scene object.</summary>
public struct ProjCreatedEv : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
