using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Hp.Commands;

/// <summary>Damage an entity with hit points; applied before the frame's heals.</summary>
public struct DealDmgCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Amount;

    public void Set(PlixEnt ent, float amount)
    {
        Ent = ent;
        Amount = amount;
    }
}
