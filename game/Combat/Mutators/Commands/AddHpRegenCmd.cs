using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Raises the entity's regeneration, in fractions of its maximum per second.</summary>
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
