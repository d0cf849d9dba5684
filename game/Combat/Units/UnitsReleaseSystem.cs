using Game.Combat.Units.Commands;
using Game.Combat.Units.Events;
using Game.Shared.Comps;
using Game.Shell;
using Game.World;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Units;

/// <summary>
/// Takes units out of play: the view goes back to its pool and the entity rests with its components. A pool
/// clear destroys every unit entity and view, resting ones too, without release events.
/// </summary>
public sealed class UnitsReleaseSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly PlixFilter<UnitComp> _allUnits = null!;
    private readonly PlixFilter<UnitComp, AllyTagComp, ActiveTagComp> _activeAllyUnits = null!;
    private readonly PlixFilter<EnemyTagComp, ActiveTagComp> _activeEnemies = null!;
    private readonly IPlixCompFull<ActiveTagComp> _activeTags = null!;
    private readonly IPlixCompGet<UnitComp> _units = null!;
    private readonly IPlixSignalRead<ReleaseUnitCmd> _releaseUnitCmd = null!;
    private readonly IPlixSignalRead<ReleaseAllUnitsCmd> _releaseAllUnitsCmd = null!;
    private readonly IPlixSignalRead<ReleaseEnemiesCmd> _releaseEnemiesCmd = null!;
    private readonly IPlixSignalRead<ClearUnitsPoolCmd> _clearUnitsPoolCmd = null!;
    private readonly IPlixSignalWrite<UnitReleasedEv> _unitReleasedEv = null!;
    private readonly UnitsService _unitsService = null!;
    private readonly PlixEcs _ecs = null!;
    private WorldUnits _worldUnits = null!;

    public void Init(IPlixSystemsInitData initData) => _worldUnits = ((ICtxForSystems)initData).World.Units;

    public void Run()
    {
        HandleReleaseUnits();
        HandleClearPool();
    }

    private void HandleReleaseUnits()
    {
        foreach (ref var cmd in _releaseUnitCmd)
        {
            // A second release of one unit in a frame finds it out of play already.
            if (_activeTags.Has(cmd.Ent))
            {
                ReleaseUnit(cmd.Ent);
            }
        }

        if (!_releaseAllUnitsCmd.IsEmpty)
        {
            ReleaseAll(_activeAllyUnits);
            ReleaseAll(_activeEnemies);
        }

        if (!_releaseEnemiesCmd.IsEmpty)
        {
            ReleaseAll(_activeEnemies);
        }
    }

    // The filter takes the removals in when the loop ends, so each unit active at the start is released once.
    private void ReleaseAll(PlixFilter filter)
    {
        foreach (var ent in filter)
        {
            ReleaseUnit(ent);
        }
    }

    private void ReleaseUnit(PlixEnt ent)
    {
        ref var unit = ref _units.Get(ent);
        _worldUnits.Release(unit.Type, unit.WorldUnit);
        _activeTags.Remove(ent);
        _unitReleasedEv.Add().Set(ent);
    }

    private void HandleClearPool()
    {
        if (_clearUnitsPoolCmd.IsEmpty)
        {
            return;
        }

        foreach (var ent in _allUnits)
        {
            _ecs.DestroyEnt(ent);
        }

        _unitsService.RemoveAllInstanceRefs();
        _worldUnits.Clear();
    }
}
