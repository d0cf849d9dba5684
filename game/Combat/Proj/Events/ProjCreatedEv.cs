using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj.Events;

/// <summary>A projectile entity was made for a new pooled scene object.</summary>
public struct ProjCreatedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
}
