/*
 * Orders new units from factory buildings and keeps count of each factory's living children. Run
 * first lowers the counts for released units, then, only in the Fight state, sends AddUnitCmd for
 * each active factory with full progress and a free slot. The factory is passed along as the
 * unit's parent, and that link later leads a release back to the right count.
 */
using System.Numerics;
using Game.Battle.States;
using Game.Combat.Attack.Commands;
using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Shared.Comps;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;

namespace Game.Combat.Spawners;

/// <summary>Factories make an allied unit on each full progress timer during the fight, up to their most living children.</summary>
public sealed class UnitSpawnerSystem : IPlixRunSystem
{
    private readonly PlixFilter<UnitSpawnerComp, ActiveTagComp> _spawnersFilter = null!;
    private readonly IPlixCompGet<UnitSpawnerComp> _spawners = null!;
    private readonly IPlixCompGet<PositionComp> _positions = null!;
    private readonly IPlixCompGet<UnitComp> _units = null!;
    private readonly IPlixCompGet<ProgressComp> _progresses = null!;
    private readonly IPlixSignalRead<UnitReleasedEv> _unitReleasedEv = null!;
    private readonly IPlixSignalWrite<ResetProgressCmd> _resetProgressCmd = null!;
    private readonly IPlixNfSignalWrite<AddUnitCmd> _addUnitCmd = null!;
    private readonly StatesService _statesService = null!;

    public void Run()
    {
        // Runs in every state, so releases outside the fight still free their slots, and before
        // spawning, so a slot freed now can be filled in the same run.
        HandleUnitsRelease();
        if (_statesService.State == StatesService.EState.Fight)
        {
            HandleSpawner();
        }
    }

    private void HandleUnitsRelease()
    {
        foreach (ref var ev in _unitReleasedEv)
        {
            var parent = _units.Get(ev.Ent).Parent;

            // Wave enemies have no parent; a spawner gone from the world or reset since has nothing to count down.
            if (parent == default || !_spawners.Has(parent))
            {
                continue;
            }

            ref var spawner = ref _spawners.Get(parent);
            // Stopping at zero keeps a child that outlives a reset of its spawner from making the
            // count negative.
            if (spawner.ChildrenAlive > 0)
            {
                spawner.ChildrenAlive--;
            }
        }
    }

    private void HandleSpawner()
    {
        foreach (var ent in _spawnersFilter)
        {
            ref var spawner = ref _spawners.Get(ent);
            // A factory at its limit is skipped without a progress reset, so full progress is not
            // lost here while it waits for a slot.
            if (spawner.ChildrenAlive == spawner.MaxUnits || _progresses.Get(ent).Progress < 1f)
            {
                continue;
            }

            // Each axis is drawn separately, so the child lands anywhere in the box; a factory at
            // X 5 with offsets from -1 to 1 gives an X between 4 and 6.
            var rx = QorPlatform.Random.Range(spawner.SpawnOffsetMin.X, spawner.SpawnOffsetMax.X);
            var ry = QorPlatform.Random.Range(spawner.SpawnOffsetMin.Y, spawner.SpawnOffsetMax.Y);
            var pos = _positions.Get(ent).Pos.Value;
            _addUnitCmd.AddNf().Set(spawner.UnitType, new Vector3(pos.X + rx, pos.Y + ry, pos.Z), ent);
            // Counted now although the unit enters play next frame, so the pending child already
            // holds its slot.
            spawner.ChildrenAlive++;
            _resetProgressCmd.Add().Set(ent);
        }
    }
}
