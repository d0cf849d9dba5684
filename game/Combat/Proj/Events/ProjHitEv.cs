using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj.Events;

/// <summary>A projectile arrived.</summary>
public struct ProjHitEv : IPlixEntrySignal
{
    public PlixEnt Proj;
    public PlixEnt Target;
    public PlixEnt Parent;
}
