using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Adds a share to the squared follow distance's multiplier.</summary>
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
