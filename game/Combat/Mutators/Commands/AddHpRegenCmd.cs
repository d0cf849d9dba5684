using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Raises the regeneration rate, adding regeneration when missing.</summary>
public struct AddHpRegenCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float RegenPerSec;

    public void Set(PlixEnt ent, float regenPerSec)
    {
        Ent = ent;
        RegenPerSec = regenPerSec;
    }
}
