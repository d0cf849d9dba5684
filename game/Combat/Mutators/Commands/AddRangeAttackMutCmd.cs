using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Adds projectiles to each of the entity's ranged volleys.</summary>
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
