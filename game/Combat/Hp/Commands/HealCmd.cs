using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Hp.Commands;

/// <summary>Heal an entity with hit points, up to its maximum; the dead are not healed.</summary>
public struct HealCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Amount;

    public void Set(PlixEnt ent, float amount)
    {
        Ent = ent;
        Amount = amount;
    }
}
