/*
 * Carries the entity that NeighboursAffectSystem withdraws as an aura source, unless it is
 * withdrawn already.
 */
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects.Commands;

/// <summary>Withdraws a source's aura.</summary>
public struct RemoveAffectsCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
