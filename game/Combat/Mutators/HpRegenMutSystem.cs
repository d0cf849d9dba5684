using Game.Combat.Mutators.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Raises the regeneration rate, adding regeneration when missing; a rate lowered back to about 0 removes it.</summary>
public sealed class HpRegenMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddHpRegenCmd> _addHpRegenCmd = null!;
    private readonly IPlixSignalRead<RmHpRegenCmd> _rmHpRegenCmd = null!;
    private readonly IPlixCompFull<HpRegenComp> _hpRegens = null!;

    // Additions first: an aura's first application sends "remove 0" with its "add" in one frame.
    public void Run()
    {
        foreach (ref var cmd in _addHpRegenCmd)
        {
            _hpRegens.AddOrGet(cmd.Ent).HpPercentPerSec += cmd.RegenPerSec;
        }

        foreach (ref var cmd in _rmHpRegenCmd)
        {
            ref var regen = ref _hpRegens.Get(cmd.Ent);
            regen.HpPercentPerSec -= cmd.RegenPerSec;
            if (MutMath.IsApproximatelyZero(regen.HpPercentPerSec))
            {
                _hpRegens.Remove(cmd.Ent);
            }
        }
    }
}
