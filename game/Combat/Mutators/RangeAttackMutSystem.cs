/*
 * Routes each projectile-count bonus to one of two attack components in place. RangeAttackComp is
 * looked up first, and BuildingRangeAttackComp is tried only when it is missing, so an entity
 * holding both has just the first one raised. With neither, the command has no effect.
 */
using Game.Combat.Mutators.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Adds shots per volley to a unit's ranged attack, else to a building's.</summary>
public sealed class RangeAttackMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddRangeAttackMutCmd> _addRangeAttackMutCmd = null!;
    private readonly IPlixCompGet<RangeAttackComp> _rangeAttacks = null!;
    private readonly IPlixCompGet<BuildingRangeAttackComp> _buildingRangeAttacks = null!;

    public void Run()
    {
        foreach (ref var cmd in _addRangeAttackMutCmd)
        {
            if (_rangeAttacks.Has(cmd.Ent))
            {
                _rangeAttacks.Get(cmd.Ent).ProjsCount.AddBonus(cmd.ProjCountBonus);
            }
            else if (_buildingRangeAttacks.Has(cmd.Ent))
            {
                _buildingRangeAttacks.Get(cmd.Ent).ProjsCount.AddBonus(cmd.ProjCountBonus);
            }
        }
    }
}
