using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Crashes an active building.</summary>
public struct CrashBuildingCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
}
