/*
 * Turns building events and aura commands into pairs of source and target. A source entering or
 * leaving play goes through HandleNeighboursAffect, which updates the register of covered cells in
 * GridService and announces the buildings standing there. A building that is placed or raised also
 * goes through HandleSourceAffectsChange, which reads that register to find the sources reaching
 * it. Both paths end in AffectedEv or UnaffectedEv, and listeners rely on these coming in matching
 * pairs. The two entity sets used for collecting are shared buffers, cleared before each use.
 */
using Game.Battle;
using Game.Battle.Build.Events;
using Game.Battle.Buildings;
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Battle.Grid;
using Game.Combat.Affects.Commands;
using Game.Combat.Affects.Events;
using Game.Configs;
using Game.Shared.Values;
using Game.Shell;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Combat.Affects;

/// <summary>
/// Keeps the register of the cells each aura source covers (the 4-neighbourhood of its own cells) and announces
/// which source starts or stops reaching which building.
/// </summary>
[PlixBefore(typeof(BuildingsLvlSystem))]
public sealed class NeighboursAffectSystem : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>
    /// Sides only, no diagonals: a building that touches a source just at a corner is not reached.
    /// </summary>
    private static readonly Int2[] _neighbourDirections = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private readonly IPlixSignalRead<BuildingPlacedEv> _buildingPlacedEv = null!;
    private readonly IPlixSignalRead<BuildingRestoredEv> _buildingRestoredEv = null!;
    private readonly IPlixSignalRead<BuildingRaisedEv> _buildingRaisedEv = null!;
    private readonly IPlixSignalRead<BuildingCrashedEv> _buildingCrashedEv = null!;
    private readonly IPlixSignalRead<LvlUpBuildingCmd> _lvlUpBuildingCmd = null!;
    private readonly IPlixNfSignalRead<BuildingLvlUpEv> _buildingLvlUpEv = null!;
    private readonly IPlixSignalRead<AddAffectsCmd> _addAffectsCmd = null!;
    private readonly IPlixSignalRead<RemoveAffectsCmd> _removeAffectsCmd = null!;
    private readonly IPlixSignalWrite<AffectedEv> _affectedEv = null!;
    private readonly IPlixSignalWrite<UnaffectedEv> _unaffectedEv = null!;
    private readonly IPlixCompGet<NeighboursAffectComp> _neighboursAffects = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly GridService _gridService = null!;
    private readonly HashSet<PlixEnt> _neighbours = new(4);
    private readonly HashSet<PlixEnt> _affectSources = [];

    // Sources whose aura a RemoveAffectsCmd withdrew and whose AddAffectsCmd is still to come: a crash, lift or
    // level-up in between must not withdraw them twice, and the late AddAffectsCmd must not bring them back.
    private readonly HashSet<PlixEnt> _withdrawnSources = [];
    private ConfigBuildings _configBuildings = null!;

    public void Init(IPlixSystemsInitData initData) => _configBuildings = ((ICtxForSystems)initData).Configs.Buildings;

    public void Run()
    {
        // The placed building's own coverage is registered first, and the sources that reach it
        // are looked up further down. The raise steps follow the same order.
        HandlePlaceAddAffectSource();
        HandleRestoreAddAffectSource();
        HandleRiseRemoveAffectSource();
        HandleCrashRemoveAffectSource();
        HandleAddSourceAffects();
        HandleRemoveSourceAffects();
        HandleLvlUp();
        // Returns come before withdrawals, so a source that gets both commands in one run ends up
        // withdrawn, whichever state it started in.
        HandleAddAffects();
        HandleRemoveAffects();
    }

    /// <summary>
    /// Starts or ends the whole reach of one source: updates the register for its surrounding
    /// cells, then sends one event for each building found there. An entity without
    /// NeighboursAffectComp is passed over, so callers may hand in any building.
    /// </summary>
    public void HandleNeighboursAffect(PlixEnt ent, bool isAdd)
    {
        if (!_neighboursAffects.Has(ent))
        {
            return;
        }

        // Only a source withdrawn by command is in the set; any other change of it ends that state.
        if (_withdrawnSources.Remove(ent) && !isAdd)
        {
            return;
        }

        _neighbours.Clear();
        ref var building = ref _buildings.Get(ent);
        UpdateNeighbours(building.Shape, building.PivotCellIdx, ent, isAdd);
        // Events go out after the whole walk, when the set holds each neighbour once, however many
        // cells it shares with the source.
        foreach (var neighbour in _neighbours)
        {
            if (isAdd)
            {
                _affectedEv.Add().Set(ent, neighbour);
            }
            else
            {
                _unaffectedEv.Add().Set(ent, neighbour);
            }
        }
    }

    /// <summary>
    /// Walks the four sides of each cell of the shape, collecting other buildings in _neighbours
    /// and updating the register. It does not clear _neighbours, so the caller must do that first.
    /// </summary>
    public void UpdateNeighbours(ConfigBuildings.ShapeDesc.EShape shape, Int2 pivot, PlixEnt source, bool isAdd)
    {
        var cells = _configBuildings.ShapeToDescs[shape].OccupiedCells;
        var occupied = _gridService.OccupiedCellToEntity;
        for (var i = 0; i < cells.Length; i++)
        {
            for (var d = 0; d < _neighbourDirections.Length; d++)
            {
                var dir = _neighbourDirections[d];
                // Shape cells are offsets from the pivot. With pivot (3,5) and cells (0,0) and
                // (1,0), the eight steps give (4,5) and (3,5), which are the building's own, and
                // six cells around it.
                var cell = new Int2(pivot.X + cells[i].X + dir.X, pivot.Y + cells[i].Y + dir.Y);
                if (occupied.TryGetValue(cell, out var other))
                {
                    // The source's own cells stay out of the register; otherwise
                    // HandleSourceAffectsChange would find the building among its own sources and
                    // announce that it affects itself.
                    if (other == source)
                    {
                        continue;
                    }

                    _neighbours.Add(other);
                }

                // Occupied and empty cells are both registered, so a building placed later on a
                // cell that is empty now can still find this source.
                if (isAdd)
                {
                    _gridService.TryAddAffectSource(source, cell);
                }
                else
                {
                    _gridService.TryRemoveAffectSource(source, cell);
                }
            }
        }
    }

    /// <summary>
    /// The reverse view: which sources reach this one building. It only reads the register, so a
    /// source withdrawn by command, whose cells were taken out, is not announced.
    /// </summary>
    public void HandleSourceAffectsChange(PlixEnt ent, bool isAdd)
    {
        _affectSources.Clear();
        ref var building = ref _buildings.Get(ent);
        var cells = _configBuildings.ShapeToDescs[building.Shape].OccupiedCells;
        for (var i = 0; i < cells.Length; i++)
        {
            if (_gridService.TryGetCellAffectSources(new Int2(building.PivotCellIdx.X + cells[i].X, building.PivotCellIdx.Y + cells[i].Y), out var sources) && sources is not null)
            {
                // A source covering two of the building's cells is listed for both, but the union
                // keeps it once, so one event is sent per source.
                _affectSources.UnionWith(sources);
            }
        }

        foreach (var source in _affectSources)
        {
            if (isAdd)
            {
                _affectedEv.Add().Set(source, ent);
            }
            else
            {
                _unaffectedEv.Add().Set(source, ent);
            }
        }
    }

    private void HandlePlaceAddAffectSource()
    {
        // Takes a single event, which relies on no more than one building being placed per run.
        // The raise handlers rely on the same, while restores and crashes are looped over because
        // many may come together.
        if (!_buildingPlacedEv.IsEmpty)
        {
            HandleNeighboursAffect(_buildingPlacedEv.GetAny().Ent, true);
        }
    }

    private void HandleRestoreAddAffectSource()
    {
        foreach (ref var ev in _buildingRestoredEv)
        {
            HandleNeighboursAffect(ev.Ent, true);
        }
    }

    private void HandleRiseRemoveAffectSource()
    {
        if (!_buildingRaisedEv.IsEmpty)
        {
            HandleNeighboursAffect(_buildingRaisedEv.GetAny().Ent, false);
        }
    }

    private void HandleCrashRemoveAffectSource()
    {
        foreach (ref var ev in _buildingCrashedEv)
        {
            HandleNeighboursAffect(ev.Ent, false);
        }
    }

    private void HandleAddSourceAffects()
    {
        if (!_buildingPlacedEv.IsEmpty)
        {
            HandleSourceAffectsChange(_buildingPlacedEv.GetAny().Ent, true);
        }
    }

    private void HandleRemoveSourceAffects()
    {
        if (!_buildingRaisedEv.IsEmpty)
        {
            HandleSourceAffectsChange(_buildingRaisedEv.GetAny().Ent, false);
        }
    }

    private void HandleLvlUp()
    {
        // Every one, not any one: a withdrawal without its return (or the reverse) would leave a count wrong for good.
        foreach (ref var cmd in _lvlUpBuildingCmd)
        {
            HandleNeighboursAffect(cmd.Ent, false);
        }

        foreach (ref var ev in _buildingLvlUpEv)
        {
            HandleNeighboursAffect(ev.Ent, true);
        }
    }

    private void HandleAddAffects()
    {
        foreach (ref var cmd in _addAffectsCmd)
        {
            // A source lifted, crashed or levelled up since its withdrawal comes back by its own event.
            if (_withdrawnSources.Contains(cmd.Ent))
            {
                HandleNeighboursAffect(cmd.Ent, true);
            }
        }
    }

    private void HandleRemoveAffects()
    {
        foreach (ref var cmd in _removeAffectsCmd)
        {
            if (!_withdrawnSources.Contains(cmd.Ent))
            {
                // The mark must be set after this call. Were the entity already in the set,
                // HandleNeighboursAffect would take it out and return without withdrawing
                // anything.
                HandleNeighboursAffect(cmd.Ent, false);
                _withdrawnSources.Add(cmd.Ent);
            }
        }
    }
}
