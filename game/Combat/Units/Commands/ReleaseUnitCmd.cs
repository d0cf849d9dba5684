using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units.Commands;

/// <summary>Take one unit out of play; ignored when it is not in play.</summary>
public struct ReleaseUnitCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
