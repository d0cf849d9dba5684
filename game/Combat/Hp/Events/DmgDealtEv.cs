using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Hp.Events;

/// <summary>An entity took damage: the amount asked and its hit points before the hit.</summary>
public struct DmgDealtEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Amount;
    public float PrevHp;

    public void Set(PlixEnt ent, float amount, float prevHp)
    {
        Ent = ent;
        Amount = amount;
        PrevHp = prevHp;
    }
}
