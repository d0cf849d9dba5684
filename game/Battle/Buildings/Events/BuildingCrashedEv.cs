/*
 * Carries the crashed entity from BuildingsCrashSystem, for ordinary and main buildings alike.
 */
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings.Events;

/// <summary>A building crashed.</summary>
public struct BuildingCrashedEv : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent) => Ent = ent;
}
