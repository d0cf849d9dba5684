using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Raises the share of a hit that the projectile heals.</summary>
public struct AddHitHealCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float HealPercent;

    public void Set(PlixEnt ent, float healPercent)
    {
        Ent = ent;
        HealPercent = healPercent;
    }
}
