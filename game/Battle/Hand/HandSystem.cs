/*
 * Moves buildings in and out of the hand by handling this frame's commands and drag events in a
 * fixed order, then slides the slots during Build. A building in the hand is a child of its slot's
 * transform, so moving the slot moves it. _entToSlot and _activeSlots change together:
 * TryAddBuildingToHand fills both with a slot popped from HandService, and RemoveBuilding or
 * HandleClearHand takes entries out and gives the slots back. Selling and clearing only request a
 * release; the ordering attribute puts this system ahead of BuildingsReleaseSystem.
 */
using System.Numerics;
using Game.Battle.Buildings;
using Game.Battle.Buildings.Commands;
using Game.Battle.Buildings.Events;
using Game.Battle.Drag.Events;
using Game.Battle.Hand.Commands;
using Game.Battle.Hand.Events;
using Game.Battle.States;
using Game.Configs;
using Game.Rewards;
using Game.Shared.Comps;
using Game.Shared.Money.Events;
using Game.Shell;
using Game.World;
using Plix.Core.Ordering;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Hand;

/// <summary>
/// The hand's slots: takes new buildings in, centred one hand cell apart, gives slots back when buildings leave,
/// takes back buildings lifted from the grid, sells, and slides the slots to their places while building.
/// </summary>
[PlixBefore(typeof(BuildingsReleaseSystem))]
public sealed class HandSystem : IPlixInitSystem, IPlixRunSystem
{
    /// <summary>
    /// Squared distances, so no root is needed: 0.01 snaps a slot within 0.1 of its target, and
    /// 1e-10 treats one within 0.00001 as already there.
    /// </summary>
    private const float SnapSqrDist = 0.01f;
    private const float StillSqrDist = 1e-10f;

    private readonly IPlixCompGet<TransformComp> _transforms = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixSignalRead<BuildingAddedEv> _buildingAddedEv = null!;
    private readonly IPlixSignalRead<DragEndedEv> _dragEndedEv = null!;
    private readonly IPlixSignalRead<ClearHandCmd> _clearHandCmd = null!;
    private readonly IPlixSignalRead<SellHandCmd> _sellHandCmd = null!;
    private readonly IPlixSignalWrite<ReleaseBuildingCmd> _releaseBuildingCmd = null!;
    private readonly IPlixSignalWrite<MbChangedEv> _mbChangedEv = null!;
    private readonly IPlixSignalWrite<BuildingAddedInHandEv> _buildingAddedInHandEv = null!;
    private readonly IPlixSignalWrite<BuildingSoldEv> _buildingSoldEv = null!;
    private readonly HandService _handService = null!;
    private readonly MoneyService _moneyService = null!;
    private readonly StatesService _statesService = null!;
    private readonly List<PlixEnt> _entitiesToSell = [];
    private ConfigHand _configHand = null!;
    private ConfigBuildings _configBuildings = null!;
    private WorldHand _worldHand = null!;
    private WorldBuildings _worldBuildings = null!;
    private Dictionary<PlixEnt, WorldHand.Slot> _entToSlot = null!;
    /// <summary>
    /// Slots in use, in left-to-right order; RemoveBuilding relies on that order to know which
    /// neighbours move right and which move left.
    /// </summary>
    private List<WorldHand.Slot> _activeSlots = null!;
    private Vector3 _cellHalfOffset;

    public void Init(IPlixSystemsInitData initData)
    {
        var ctx = (ICtxForSystems)initData;
        _configHand = ctx.Configs.Hand;
        _configBuildings = ctx.Configs.Buildings;
        _cellHalfOffset = new Vector3(_configHand.CellWidth / 2f, 0f, 0f);
        _worldHand = ctx.World.Hand;
        _worldBuildings = ctx.World.Buildings;
        _entToSlot = [];
        _activeSlots = [];
        foreach (var slot in _worldHand.Slots)
        {
            _handService.AddFreeSlot(slot);
        }
    }

    public void Run()
    {
        HandleClearHand();
        HandleSellHand();
        HandleRevertBuilding();
        HandleAddBuildings();
        HandleRemoveBuilding();
        HandleSellBuilding();
        if (_statesService.State == StatesService.EState.Build)
        {
            HandleShiftAnim();
        }
    }

    private void HandleClearHand()
    {
        if (_clearHandCmd.IsEmpty)
        {
            return;
        }

        foreach (var (ent, _) in _entToSlot)
        {
            // A building already placed on the grid is neither moved nor released, though its
            // entry and slot are still cleared below.
            if (_buildings.Get(ent).IsWasPlaced)
            {
                continue;
            }

            // Taken off the slot first, because the slot goes back to the free ones and may soon
            // carry another building.
            _transforms.Get(ent).Value.SetParent(_worldBuildings.Container);
            _releaseBuildingCmd.Add().Ent = ent;
        }

        foreach (var slot in _activeSlots)
        {
            _handService.AddFreeSlot(slot);
        }

        _activeSlots.Clear();
        _entToSlot.Clear();
    }

    private void HandleSellHand()
    {
        if (_sellHandCmd.IsEmpty)
        {
            return;
        }

        // Copies the keys because SellBuilding removes entries from _entToSlot while the loop
        // runs.
        _entitiesToSell.Clear();
        _entitiesToSell.AddRange(_entToSlot.Keys);
        foreach (var ent in _entitiesToSell)
        {
            SellBuilding(ent, false);
        }
    }

    private void HandleRevertBuilding()
    {
        if (_dragEndedEv.IsEmpty)
        {
            return;
        }

        ref var ev = ref _dragEndedEv.GetAny();
        if (!ev.IsWasPlaced)
        {
            return;
        }

        var pos = Position(ev.DragEnt);
        // Selling wins over returning: a building dropped where it can be sold takes no slot and
        // is left to HandleSellBuilding.
        if (_handService.IsSellPossible(pos, _buildings.Get(ev.DragEnt).Type))
        {
            return;
        }

        if (_handService.IsRevertToHandPossible(pos))
        {
            TryAddBuildingToHand(ev.DragEnt, true);
        }
    }

    private void HandleAddBuildings()
    {
        foreach (ref var ev in _buildingAddedEv)
        {
            // The main building is skipped here and enters the hand only through
            // HandleRevertBuilding.
            if (_buildings.Get(ev.Ent).Type != ConfigBuilding.EType.Main)
            {
                TryAddBuildingToHand(ev.Ent, ev.WithAnim);
            }
        }
    }

    // A building dropped on the hand or the sell area is the hand's to decide, even where its pivot would fit;
    // freeing its slot then would leave it neither placed nor in the hand, so it goes back into its slot instead.
    private void HandleRemoveBuilding()
    {
        if (_dragEndedEv.IsEmpty)
        {
            return;
        }

        ref var ev = ref _dragEndedEv.GetAny();
        // Uses the event's IsWasPlaced, not the component's: HandleRevertBuilding may have just
        // cleared the component's flag, and a building that came back this frame must not be taken
        // out again. A drop that neither fits nor merges leaves the slot taken.
        if (ev.IsWasPlaced || !(ev.IsCanBePlaced || ev.UpgradeEnt.HasValue) || !_entToSlot.TryGetValue(ev.DragEnt, out var slot))
        {
            return;
        }

        ref var building = ref _buildings.Get(ev.DragEnt);
        if (_handService.IsInteractWithHand(Position(ev.DragEnt), building.Type))
        {
            _transforms.Get(ev.DragEnt).Value.LocalPosition = _configBuildings.TypeToBuilding[building.Type].OffsetForHand;
            return;
        }

        RemoveBuilding(ev.DragEnt, slot);
    }

    private void HandleSellBuilding()
    {
        if (_dragEndedEv.IsEmpty)
        {
            return;
        }

        ref var ev = ref _dragEndedEv.GetAny();
        if (_handService.IsSellPossible(Position(ev.DragEnt), _buildings.Get(ev.DragEnt).Type))
        {
            SellBuilding(ev.DragEnt, ev.IsWasPlaced);
        }
    }

    private void TryAddBuildingToHand(PlixEnt ent, bool withAnim)
    {
        // Popping comes before any change, so with no free slot the building keeps its parent,
        // position and flags.
        if (!_handService.TryPopFreeSlot(out var slot))
        {
            return;
        }

        ref var building = ref _buildings.Get(ent);
        building.IsWasPlaced = false;
        if (building.Type == ConfigBuilding.EType.Main)
        {
            _handService.IsMainBuildingInHand = true;
        }

        var tf = _transforms.Get(ent).Value;
        tf.SetParent(slot.Tf, false);
        tf.LocalPosition = _configBuildings.TypeToBuilding[building.Type].OffsetForHand;
        tf.LocalScale = Vector3.One;
        // Throws if the building already has a slot, so callers must pass one that is not in the
        // hand.
        _entToSlot.Add(ent, slot);
        foreach (var active in _activeSlots)
        {
            ShiftSlot(active, -_cellHalfOffset, withAnim);
        }

        // Count is read before the new slot is added. With a cell width of 2 the half offset is 1:
        // the first slot sits at 0, a second moves it to -1 and sits at 1, a third gives -2, 0 and
        // 2. The new slot starts at its target and does not slide in.
        var at = _worldHand.Content.Position + (_activeSlots.Count * _cellHalfOffset);
        slot.Tf.Position = at;
        slot.TargetPos = at;
        _activeSlots.Add(slot);
        _buildingAddedInHandEv.Add().Ent = ent;
    }

    private void RemoveBuilding(PlixEnt ent, WorldHand.Slot slot)
    {
        var idx = _activeSlots.IndexOf(slot);
        if (idx < 0)
        {
            return;
        }

        if (_buildings.Get(ent).Type == ConfigBuilding.EType.Main)
        {
            _handService.IsMainBuildingInHand = false;
        }

        var tf = _transforms.Get(ent).Value;
        tf.SetParent(_worldBuildings.Container);
        tf.LocalScale = Vector3.One;
        // Closes the gap from both sides by half a cell: slots at -2, 0 and 2 without the middle
        // one end at -1 and 1. Only targets change here; HandleShiftAnim moves the slots later.
        for (var i = 0; i < idx; i++)
        {
            ShiftSlot(_activeSlots[i], _cellHalfOffset, true);
        }

        for (var i = idx + 1; i < _activeSlots.Count; i++)
        {
            _activeSlots[i].TargetPos -= _cellHalfOffset;
        }

        _activeSlots.RemoveAt(idx);
        _entToSlot.Remove(ent);
        _handService.AddFreeSlot(slot);
    }

    private static void ShiftSlot(WorldHand.Slot slot, Vector3 delta, bool withAnim)
    {
        slot.TargetPos += delta;
        if (!withAnim)
        {
            slot.Tf.Position = slot.TargetPos;
        }
    }

    private void SellBuilding(PlixEnt ent, bool wasPlaced)
    {
        ref var building = ref _buildings.Get(ent);
        var cellsCount = _configBuildings.ShapeToDescs[building.Shape].OccupiedCells.Length;
        _moneyService.ChangeMb(_handService.SellPrice(building.Lvl, cellsCount), _mbChangedEv);
        // A building sold from the grid has no slot to give back, so only one sold out of the hand
        // closes its gap.
        if (!wasPlaced && _entToSlot.TryGetValue(ent, out var slot))
        {
            RemoveBuilding(ent, slot);
        }

        _releaseBuildingCmd.Add().Ent = ent;
        _buildingSoldEv.Add().Ent = ent;
    }

    private void HandleShiftAnim()
    {
        // Share of the remaining distance covered this frame: 0.02 s at a speed of 10 gives 0.2.
        // The cap at 1 keeps a long frame from overshooting, and unscaled time keeps the slide
        // going when the game clock is stopped.
        var t = Math.Clamp(_worldHand.Loop.Time.UnscaledDeltaTime * _configHand.ShiftSpeed, 0f, 1f);
        foreach (var slot in _activeSlots)
        {
            var pos = slot.Tf.Position;
            var sqrDist = Vector3.DistanceSquared(pos, slot.TargetPos);
            if (sqrDist < StillSqrDist)
            {
                continue;
            }

            slot.Tf.Position = sqrDist <= SnapSqrDist ? slot.TargetPos : pos + ((slot.TargetPos - pos) * t);
        }
    }

    private Vector3 Position(PlixEnt ent) => _transforms.Get(ent).Value.Position;
}
