using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Adds a fraction to the entity's squared follow distance multiplier.</summary>
public struct AddFollowMutCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float MinDistMult;

    public void Set(PlixEnt ent, float minDistMult)
    {
        Ent = ent;
        MinDistMult = minDistMult;
    }
}
