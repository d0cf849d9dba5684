/*
 * Handles a raised hit-point maximum in two steps: HpComp.Max changes in place, while the matching
 * heal is only queued as a HealCmd. Entities without HpComp get neither.
 */
using Game.Combat.Hp.Commands;
using Game.Combat.Mutators.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Raises the hit-point maximum's multiplier and heals the gain at once.</summary>
public sealed class HpMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddHpMutCmd> _addHpMutCmd = null!;
    private readonly IPlixSignalWrite<HealCmd> _healCmd = null!;
    private readonly IPlixCompGet<HpComp> _hps = null!;

    public void Run()
    {
        foreach (ref var cmd in _addHpMutCmd)
        {
            if (!_hps.Has(cmd.Ent))
            {
                continue;
            }

            ref var hp = ref _hps.Get(cmd.Ent);
            var baseMax = hp.Max.Value;
            hp.Max.AddMult(cmd.Mult);
            // The gain is taken from Value without its multiplier: a Value of 200 and a Mult of
            // 0.25 queue 50.
            _healCmd.Add().Set(cmd.Ent, baseMax * cmd.Mult);
        }
    }
}
