/*
 * Applies movement speed commands to MovementComp in place and queues an animation update for each
 * entity it changed. Entities without MovementComp are skipped, so they get no update either.
 */
using Game.Combat.Mutators.Commands;
using Game.Combat.UnitsAnim.Commands;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Mutators;

/// <summary>Raises the movement speed multiplier; the walk animation follows.</summary>
public sealed class MoveSpeedMutSystem : IPlixRunSystem
{
    private readonly IPlixSignalRead<AddMoveSpeedMutCmd> _addMoveSpeedMutCmd = null!;
    private readonly IPlixSignalWrite<UpdateUnitAnimsCmd> _updateUnitAnimsCmd = null!;
    private readonly IPlixCompGet<MovementComp> _movements = null!;

    public void Run()
    {
        foreach (ref var cmd in _addMoveSpeedMutCmd)
        {
            if (_movements.Has(cmd.Ent))
            {
                _movements.Get(cmd.Ent).Speed.AddMult(cmd.Mult);
                // Queued per command, so two boosts for one entity in a frame queue two updates.
                _updateUnitAnimsCmd.Add().Set(cmd.Ent);
            }
        }
    }
}
