using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj.Events;

/// <summary>A projectile was put in play.</summary>
public struct ProjAddedEv : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
