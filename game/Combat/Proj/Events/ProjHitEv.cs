using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj.Events;

/// <summary>A projectile arrived; the target is the null handle when a curved shot lost it.</summary>
public struct ProjHitEv : IPlixEntrySignal
{
    public PlixEnt Proj;
    public PlixEnt Target;
    public PlixEnt Parent;

    public void Set(PlixEnt proj, PlixEnt target, PlixEnt parent)
    {
        Proj = proj;
        Target = target;
        Parent = parent;
    }
}
