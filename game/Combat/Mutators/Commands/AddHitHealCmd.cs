using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Raises a projectile's hit heal share, adding it when missing.</summary>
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
