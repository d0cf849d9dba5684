/*
 * Applies the frame's queued damage boosts: each command adds its share to the multiplier of
 * DmgComp.Amount in place, and a command whose entity has no DmgComp is skipped.
 */
using Game.Combat.Mutators.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Raises the damage multiplier.</summary>
public sealed class DmgMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddDmgMutCmd> _addDmgMutCmd = null!;
    private readonly IPlixCompGet<DmgComp> _dmgs = null!;

    public void Run()
    {
        foreach (ref var cmd in _addDmgMutCmd)
        {
            if (_dmgs.Has(cmd.Ent))
            {
                _dmgs.Get(cmd.Ent).Amount.AddMult(cmd.Mult);
            }
        }
    }
}
