/*
 * Moves each active entity along its direction once per frame, using the upper limit and the clock
 * that Init stores. FollowSystem sets the directions, so it runs first and the step uses this
 * frame's decision.
 */
using Game.Shared.Comps;
using Game.Shell;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Qor.Services.Platform;
using EngineTime = Engine.Timing.Time;

namespace Game.Combat.Move;

/// <summary>Steps every moving entity by its speed; one inside the field never crosses its upper edge.</summary>
[PlixAfter(typeof(FollowSystem))]
public sealed class MoveSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixFilter<MovementComp, ActiveTagComp> _movers = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<MovementComp> _movements = null!;
    private float _maxY;
    private EngineTime _time = null!;

    public void Init(IPlixSystemsInitData initData)
    {
        _maxY = ((ICtxForSystems)initData).Configs.Locs.MaxY;
        _time = QorPlatform.Required.Time;
    }

    public void Run()
    {
        var dt = _time.DeltaTime;
        foreach (var ent in _movers)
        {
            ref var movement = ref _movements.Get(ent);
            if (!movement.IsMoving || movement.Dir.LengthSquared() < MovementComp.MinSqrDirLength)
            {
                continue;
            }

            ref var position = ref _positions.Get(ent);
            var pos = position.Pos.Value;
            // MaxStep caps the frame's step: speed 2 with dt 0.05 gives 0.1, but a MaxStep of 0.06
            // shortens it to 0.06.
            var next = pos + (movement.Dir * MathF.Min(movement.Speed.ValueWithMult * dt, movement.MaxStep));
            // Only a crossing from below is stopped, and the whole step is dropped, X included. An
            // entity already at or above the edge moves freely, so it can come down into the
            // field.
            if (pos.Y < _maxY && next.Y >= _maxY)
            {
                movement.IsLocEdge = true;
                continue;
            }

            movement.IsLocEdge = false;
            position.Pos.SetValue(next, needSync: true);
        }
    }
}
