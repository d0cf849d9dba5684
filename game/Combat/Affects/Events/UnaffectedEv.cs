using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects.Events;

/// <summary>An aura source stops reaching a building.</summary>
public struct UnaffectedEv : IPlixEntrySignal
{
    public PlixEnt SourceEnt;
    public PlixEnt TargetEnt;

    public void Set(PlixEnt sourceEnt, PlixEnt targetEnt)
    {
        SourceEnt = sourceEnt;
        TargetEnt = targetEnt;
    }
}
