/*
 * Names the entity whose ProgressComp is set back to zero by ProgressSystem; RangeAttackSystem
 * sends it when a building opens a volley.
 */
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Attack.Commands;

/// <summary>Restarts one progress timer.</summary>
public struct ResetProgressCmd : IPlixEntrySignal
{
    public PlixEnt Ent;

    public void Set(PlixEnt ent) => Ent = ent;
}
