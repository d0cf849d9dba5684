using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Proj.Commands;

/// <summary>Returns one projectile to its pool.</summary>
public struct ReleaseProjCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
