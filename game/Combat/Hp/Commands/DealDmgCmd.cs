/*
 * Carries one hit to HpSystem, which subtracts Amount and skips an entity already at 0.
 */
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Hp.Commands;

/// <summary>Damages an entity with hit points.</summary>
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
