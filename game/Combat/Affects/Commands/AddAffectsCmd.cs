using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects.Commands;

/// <summary>Announces a source's aura again.</summary>
public struct AddAffectsCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
