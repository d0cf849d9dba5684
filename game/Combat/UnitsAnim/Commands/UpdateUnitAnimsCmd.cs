using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.UnitsAnim.Commands;

/// <summary>A unit's speeds changed; its animation speeds follow.</summary>
public struct UpdateUnitAnimsCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent)
    {
        Ent = ent;
    }
}
