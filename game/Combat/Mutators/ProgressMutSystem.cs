/*
 * Changes ProgressComp.TimeMult in two passes over two command queues, first the shares to add and
 * then the shares to take back. Commands for entities without ProgressComp are dropped in both
 * passes.
 */
using Game.Combat.Mutators.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Adds and takes back shares of the progress speed multiplier.</summary>
public sealed class ProgressMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddProgressMutCmd> _addProgressMutCmd = null!;
    private readonly IPlixSignalRead<RmProgressMutCmd> _rmProgressMutCmd = null!;
    private readonly IPlixCompGet<ProgressComp> _progresses = null!;

    public void Run()
    {
        foreach (ref var cmd in _addProgressMutCmd)
        {
            if (_progresses.Has(cmd.Ent))
            {
                _progresses.Get(cmd.Ent).TimeMult.AddMult(cmd.Mult);
            }
        }

        // The amount comes from the command, so the sender must pass the same share it added
        // earlier.
        foreach (ref var cmd in _rmProgressMutCmd)
        {
            if (_progresses.Has(cmd.Ent))
            {
                _progresses.Get(cmd.Ent).TimeMult.RmMult(cmd.Mult);
            }
        }
    }
}
