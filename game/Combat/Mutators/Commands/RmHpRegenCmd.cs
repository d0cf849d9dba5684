using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Lowers the regeneration rate; a rate back at 0 removes the regeneration.</summary>
public struct RmHpRegenCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float RegenPerSec;

    public void Set(PlixEnt ent, float regenPerSec)
    {
        Ent = ent;
        RegenPerSec = regenPerSec;
    }
}
