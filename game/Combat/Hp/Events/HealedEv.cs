using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Hp.Events;

/// <summary>An entity was healed by the amount requested.</summary>
public struct HealedEv : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Amount;
}
