/*
 * Carries a whole number of extra shots for one entity, not a fractional share as the speed
 * command does.
 */
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Adds shots to every volley.</summary>
public struct AddRangeAttackMutCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public int ProjCountBonus;

    public void Set(PlixEnt ent, int projCountBonus)
    {
        Ent = ent;
        ProjCountBonus = projCountBonus;
    }
}
