using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Hp.Events;

/// <summary>An entity was healed by the amount asked.</summary>
public struct HealedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Amount;

    public void Set(PlixEnt ent, float amount)
    {
        Ent = ent;
        Amount = amount;
    }
}
