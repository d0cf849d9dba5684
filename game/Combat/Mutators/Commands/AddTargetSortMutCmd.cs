/*
 * Carries a mode that replaces the current one, so repeated commands for an entity do not add up.
 */
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Sets the target sort mode.</summary>
public struct AddTargetSortMutCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public TargetComp.ESort Sort;

    public void Set(PlixEnt ent, TargetComp.ESort sort)
    {
        Ent = ent;
        Sort = sort;
    }
}
