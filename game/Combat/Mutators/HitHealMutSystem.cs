using Game.Combat.Mutators.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Raises a projectile's hit heal share, adding it when missing; its multiplier stays.</summary>
public sealed class HitHealMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddHitHealCmd> _addHitHealCmd = null!;
    private readonly IPlixCompFull<HitHealComp> _hitHeals = null!;

    public void Run()
    {
        foreach (ref var cmd in _addHitHealCmd)
        {
            ref var heal = ref _hitHeals.AddOrGet(cmd.Ent).HealPercent;
            heal.Set(heal.Value + cmd.HealPercent);
        }
    }
}
