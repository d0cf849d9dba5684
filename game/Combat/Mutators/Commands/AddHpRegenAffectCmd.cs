/*
 * Names a building and a regeneration rate; Set writes both fields together, so neither keeps an
 * earlier value.
 */
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Raises a building's regeneration aura.</summary>
public struct AddHpRegenAffectCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
    public float RegenPerSec;

    public void Set(PlixEnt ent, float regenPerSec)
    {
        Ent = ent;
        RegenPerSec = regenPerSec;
    }
}
