using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Takes a share back from the progress speed multiplier.</summary>
public struct RmProgressMutCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float Mult;

    public void Set(PlixEnt ent, float mult)
    {
        Ent = ent;
        Mult = mult;
    }
}
