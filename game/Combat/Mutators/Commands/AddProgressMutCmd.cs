using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Adds a fraction to the entity's progress time multiplier.</summary>
public struct AddProgressMutCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Mult;

    public void Set(PlixEnt ent, float mult)
    {
        Ent = ent;
        Mult = mult;
    }
}
