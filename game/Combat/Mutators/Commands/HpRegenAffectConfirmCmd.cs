using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators.Commands;

/// <summary>Raises a placed building's regeneration aura one frame after it was withdrawn.</summary>
public struct HpRegenAffectConfirmCmd : IPlixEntryNfSignal
{
    public PlixEnt Ent;
    public float RegenPerSec;

    public void Set(PlixEnt ent, float regenPerSec)
    {
        Ent = ent;
        RegenPerSec = regenPerSec;
    }
}
