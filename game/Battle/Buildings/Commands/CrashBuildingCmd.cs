using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Commands;

/// <summary>Crash a building whose hit points reached 0.</summary>
public struct CrashBuildingCmd : IPlixEntrySignal
{
    public PlixEnt Ent;
}
