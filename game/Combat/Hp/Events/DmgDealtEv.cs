using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Hp.Events;

/// <summary>Damage was dealt to an entity; PrevHp is its hit points before the hit.</summary>
public struct DmgDealtEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Amount;
    public float PrevHp;
}
