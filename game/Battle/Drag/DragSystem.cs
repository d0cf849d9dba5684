using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Game.Battle.Build;
using Game.Battle.Buildings;
using Game.Battle.Drag.Events;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Battle.States;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Shell;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;
using Qor.Services.Platform;
using Qor.Ui.Display;

namespace Game.Battle.Drag;

/// <summary>
/// Turns the pointer into drags of buildings during Build: picks a building up, follows the pointer, tells which
/// cell it would take and whether it fits or merges there, and on release sends it back when the drop means nothing.
/// </summary>
[PlixBefore(typeof(BuildSystem))]
public sealed class DragSystem : IPlixInitSystem, IPlixRunSystem
{
    private readonly IPlixSignalWrite<DragStartedEv> _dragStartedEv = null!;
    private readonly IPlixSignalWrite<DragEndedEv> _dragEndedEv = null!;
    private readonly IPlixSignalWrite<DraggedPivotCellChangedEv> _draggedCellChangedEv = null!;
    private readonly IPlixCompGet<TransformComp> _transforms = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<ActiveTagComp> _activeTags = null!;
    private readonly BuildingsService _buildingsService = null!;
    private readonly GridService _gridService = null!;
    private readonly StatesService _statesService = null!;
    private readonly HandService _handService = null!;
    private readonly InputService _inputService = null!;
    private readonly DragService _dragService = null!;
    private readonly PlixEcs _ecs = null!;
    private readonly Collider2D[] _colliders = new Collider2D[1];

    /// <summary>Up, Down, Left, Right.</summary>
    private readonly Int2[] _adjacentOffsets = [new(0, 1), new(0, -1), new(-1, 0), new(1, 0)];

    private ConfigBuildings _configBuildings = null!;
    private QorDisplayHandler _displayHandler = null!;
    private PlixEnt? _draggedEnt;
    private Int2 _pivotCellIdx;
    private Int2? _prevPivotCellIdx;
    private Vector3 _posBeforeDrag;

    // Keeps the grabbed cell of a placed building under the pointer instead of snapping its pivot there.
    private Vector3 _grabOffset;
    private PlixEnt? _upgradeEnt;
    private bool _isCanBePlaced;
    private bool _isOverlapSame;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configBuildings = ctx.Configs.Buildings;
        _displayHandler = ctx.DisplayHandler;
    }

    public void Run()
    {
        if (_draggedEnt is { } dragged && !IsDragAlive(dragged))
        {
            ForgetDrag();
        }

        if (_statesService.State != StatesService.EState.Build)
        {
            if (_draggedEnt.HasValue)
            {
                CancelDrag();
            }

            return;
        }

        if (!_draggedEnt.HasValue)
        {
            TryBeginDrag();
            return;
        }

        HandleDrag();
        HandlePivotCell();
        if (HandleReturn())
        {
            HandlePivotCell();
        }

        if (IsReleased())
        {
            EndDrag();
        }
    }

    // A location start drops the drag, and a building released or destroyed meanwhile has nothing left to drop.
    private bool IsDragAlive(PlixEnt ent) => _dragService.IsDragInProgress && _ecs.IsEntAlive(ent) && _activeTags.Has(ent);

    private bool IsReleased() => !_inputService.GetPointerPressed() || _inputService.GetPointerReleasedThisFrame();

    private void TryBeginDrag()
    {
        if (!_inputService.GetPointerPressedThisFrame())
        {
            return;
        }

        var pointer = _displayHandler.CursorToWorldPos();
        if (QorPlatform.Required.Physics.OverlapPoint(pointer, _colliders) == 0)
        {
            return;
        }

        // Only building views carry colliders; anything else under the pointer is not a drag.
        if (!TryGetBuildingUnder(_colliders[0].Owner, out var ent))
        {
            return;
        }

        ref var building = ref _buildings.Get(ent);
        if (building.IsPlaced ? _gridService.IsCellDragBlocked(building.PivotCellIdx) : !_handService.IsDragFromHandPossible)
        {
            return;
        }

        _posBeforeDrag = _transforms.Get(ent).Value.Position;
        _grabOffset = building.IsPlaced ? _posBeforeDrag - new Vector3(pointer, 0f) : Vector3.Zero;
        _draggedEnt = ent;
        _prevPivotCellIdx = null;
        _upgradeEnt = null;
        _dragService.IsDragInProgress = true;
        _dragStartedEv.Add().Ent = ent;
    }

    // A view's collider may sit on a part of it (the part the hand scales), so the building is its nearest registered root.
    private bool TryGetBuildingUnder(SceneObject? hit, out PlixEnt ent)
    {
        for (; hit is not null; hit = hit.Parent)
        {
            if (_buildingsService.InstanceIdToBuildingEnt.TryGetValue(hit.InstanceId, out ent))
            {
                return true;
            }
        }

        ent = default;
        return false;
    }

    private void HandleDrag()
    {
        var pointer = _displayHandler.CursorToWorldPos();
        _transforms.Get(_draggedEnt).Value.Position = new Vector3(pointer, 0f) + _grabOffset;
    }

    private void HandlePivotCell()
    {
        var raw = _gridService.GetCellIdxAtPosition(_transforms.Get(_draggedEnt).Value.Position);
        if (_prevPivotCellIdx == raw)
        {
            return;
        }

        _pivotCellIdx = ResolvePivotCellIdx(raw);
        SendPivotCell();
        _prevPivotCellIdx = raw;
    }

    private void SendPivotCell()
    {
        ref var ev = ref _draggedCellChangedEv.Add();
        ev.Ent = _draggedEnt!.Value;
        ev.Cell = _pivotCellIdx;
        ev.IsCanBePlaced = _isCanBePlaced;
        ev.IsOverlapSame = _isOverlapSame;
    }

    private Int2 ResolvePivotCellIdx(Int2 raw)
    {
        _pivotCellIdx = raw;
        HandlePlaceState();
        if (_isCanBePlaced || _upgradeEnt.HasValue)
        {
            return raw;
        }

        foreach (var offset in _adjacentOffsets)
        {
            _pivotCellIdx = new Int2(raw.X + offset.X, raw.Y + offset.Y);
            HandlePlaceState();
            if (_isCanBePlaced || _upgradeEnt.HasValue)
            {
                return _pivotCellIdx;
            }
        }

        _pivotCellIdx = raw;
        HandlePlaceState();
        return raw;
    }

    private void HandlePlaceState()
    {
        _upgradeEnt = null;
        _isCanBePlaced = true;
        _isOverlapSame = false;
        ref var dragged = ref _buildings.Get(_draggedEnt);
        foreach (var offset in _configBuildings.ShapeToDescs[dragged.Shape].OccupiedCells)
        {
            var cell = new Int2(_pivotCellIdx.X + offset.X, _pivotCellIdx.Y + offset.Y);
            if (!_gridService.IsCellInRealGrid(cell))
            {
                _isCanBePlaced = false;
                continue;
            }

            if (_gridService.IsCellBlocked(cell))
            {
                _isCanBePlaced = false;
            }
            else if (_gridService.IsOccupiedCellFake(cell))
            {
                _isCanBePlaced = false;
                continue;
            }

            if (!_gridService.OccupiedCellToEntity.TryGetValue(cell, out var occupant))
            {
                continue;
            }

            _isCanBePlaced = false;
            ref var other = ref _buildings.Get(occupant);
            if (_gridService.IsCellUpgradeBlocked(other.PivotCellIdx))
            {
                continue;
            }

            if (other.Type == dragged.Type && other.Lvl == dragged.Lvl && _buildingsService.IsNextLvlExist(other.Type, other.Lvl))
            {
                _isOverlapSame = true;
                _upgradeEnt = occupant;
            }
        }
    }

    /// <summary>True when the building was sent back to where it was picked up.</summary>
    private bool HandleReturn()
    {
        if (!IsReleased())
        {
            return false;
        }

        ref var building = ref _buildings.Get(_draggedEnt);
        var pos = _transforms.Get(_draggedEnt).Value.Position;

        // A drop on the hand or the sell area is the hand's, even where a cell nearby would fit: a building from the
        // hand must neither be placed nor leave its slot there.
        if (_handService.IsInteractWithHand(pos, building.Type))
        {
            ClearVerdict();
        }

        if (_isCanBePlaced || _upgradeEnt.HasValue)
        {
            return false;
        }

        if ((_handService.IsRevertToHandPossible(pos) && building.IsWasPlaced) || _handService.IsSellPossible(pos, building.Type))
        {
            return false;
        }

        ReturnDraggable();
        return !TryForceNoFitInHand();
    }

    private void ReturnDraggable()
    {
        _transforms.Get(_draggedEnt).Value.Position = _posBeforeDrag;
        _prevPivotCellIdx = null;
    }

    // A building back in its hand slot stays there: a cell near the hand that would fit must not take it.
    private bool TryForceNoFitInHand()
    {
        if (_buildings.Get(_draggedEnt).IsWasPlaced)
        {
            return false;
        }

        _pivotCellIdx = _gridService.GetCellIdxAtPosition(_posBeforeDrag);
        ClearVerdict();
        SendPivotCell();
        return true;
    }

    private void ClearVerdict()
    {
        _isCanBePlaced = false;
        _isOverlapSame = false;
        _upgradeEnt = null;
    }

    private void EndDrag()
    {
        var ent = _draggedEnt!.Value;
        ref var building = ref _buildings.Get(ent);
        building.PivotCellIdx = _pivotCellIdx;
        ref var ev = ref _dragEndedEv.Add();
        ev.DragEnt = ent;
        ev.UpgradeEnt = _upgradeEnt;
        ev.IsCanBePlaced = _isCanBePlaced;
        ev.IsWasPlaced = building.IsWasPlaced;
        ForgetDrag();
    }

    // The state left Build during a drag: the building goes back where it was picked up and the drag ends there.
    private void CancelDrag()
    {
        ReturnDraggable();
        if (!TryForceNoFitInHand())
        {
            HandlePivotCell();
        }

        EndDrag();
    }

    private void ForgetDrag()
    {
        _prevPivotCellIdx = null;
        _draggedEnt = null;
        _upgradeEnt = null;
        _dragService.IsDragInProgress = false;
    }
}
