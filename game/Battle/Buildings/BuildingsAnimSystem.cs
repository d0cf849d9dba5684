/*
 * Reacts to battle signals by changing renderers, animators and scales; it raises no signals
 * itself. A drag spans several runs: HandleRiseAnim raises the drawing order and stores the base
 * in _initialSorting, and HandlePlaceAnim later reads it to settle the building on its row. The
 * hand scale follows the same path: it is set when a building enters the hand, becomes one on
 * pick-up, and is put back by HandleRevertInHand if the building did not land. Aura marks depend
 * on the battle state as well as on their own signal.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Game.Battle.Build.Events;
using Game.Battle.Drag.Events;
using Game.Battle.Grid;
using Game.Battle.Hand.Events;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Combat;
using Game.Combat.Affects.Events;
using Game.Combat.Attack.Events;
using Game.Combat.Hp.Events;
using Game.Configs;
using Game.Shared.Comps;
using Game.Shared.Helpers;
using Game.Shell;
using Plix.Core.Systems;
using Plix.Entities;
using Plix.Pools;

namespace Game.Battle.Buildings;

/// <summary>
/// The looks of buildings the other systems leave alone: row drawing order on the board and above it while dragged,
/// the static sprite following the main one, the hand scale and show animation, damage and attack triggers, and the
/// aura marks, shown only while building.
/// </summary>
public sealed class BuildingsAnimSystem : IPlixInitSystem, IPlixRunSystem
{
    public const int SORTING_DRAG_OFFSET = 10;

    private readonly PlixFilter<BuildingComp, ActiveTagComp, AffectedComp> _affectedBuildingsFilter = null!;
    private readonly IPlixCompGet<SpriteRendererComp> _spriteRenderers = null!;
    private readonly IPlixCompGet<BuildingComp> _buildings = null!;
    private readonly IPlixCompGet<AnimatorComp> _animators = null!;
    private readonly IPlixCompGet<StaticVisualsComp> _staticVisuals = null!;
    private readonly IPlixCompGet<BuildingAnimsComp> _buildingAnims = null!;
    private readonly IPlixSignalRead<DragStartedEv> _dragStartedEv = null!;
    private readonly IPlixSignalRead<DragEndedEv> _dragEndedEv = null!;
    private readonly IPlixSignalRead<BuildingAddedInHandEv> _buildingAddedInHandEv = null!;
    private readonly IPlixSignalRead<DmgDealtEv> _dmgDealtEv = null!;
    private readonly IPlixSignalRead<RangeAttackEv> _rangeAttackEv = null!;
    private readonly IPlixSignalRead<MainBuildingGeneratedEv> _mainBuildingGeneratedEv = null!;
    private readonly IPlixSignalRead<AffectsCountChangedEv> _affectsCountChangedEv = null!;
    private readonly IPlixSignalRead<StateChangedEv> _stateChangedEv = null!;
    private readonly StatesService _statesService = null!;
    private ConfigBuildings _configBuildings = null!;
    private int _animShowVarCache;
    private int _animDmgVarCache;
    private int _animAttackVarCache;
    /// <summary>
    /// Written when a drag starts and read when it ends, so it must keep its value between runs.
    /// </summary>
    private int _initialSorting;

    /// <summary>The drawing order of a building standing with its pivot on row <paramref name="y"/>.</summary>
    public static int SortingForRow(int baseOrder, int y) => baseOrder - GridService.GetSortingForLine(y);

    public void Init(IPlixSystemsInitData initData)
    {
        _configBuildings = ((ICtxForSystems)initData).Configs.Buildings;
        // The trigger names come from the configuration and are hashed once here, so the handlers
        // can pass the hash to SetTrigger.
        _animShowVarCache = Animator.StringToHash(_configBuildings.AnimShowVar);
        _animDmgVarCache = Animator.StringToHash(_configBuildings.AnimDmgVar);
        _animAttackVarCache = Animator.StringToHash(_configBuildings.AnimAttackVar);
    }

    public void Run()
    {
        HandleRiseAnim();
        HandlePlaceAnim();
        HandleShowAnim();
        HandleDmgAnim();
        HandleRangeAttackAnim();
        HandleMainBuildingPlaceAnim();
        HandleAffectAnim();
        HandleRevertInHand();
    }

    private void HandleRiseAnim()
    {
        if (_dragStartedEv.IsEmpty)
        {
            return;
        }

        var ent = _dragStartedEv.GetAny().Ent;
        _initialSorting = _configBuildings.SortingOrder;
        var renderer = _spriteRenderers.Get(ent).Value;
        renderer.SortingOrder = _initialSorting + SORTING_DRAG_OFFSET;
        TrySetSortingForStatic(ent, renderer);
        _buildingAnims.Get(ent).HandScaleTf.LocalScale = Vector3.One;
    }

    private void HandlePlaceAnim()
    {
        if (_dragEndedEv.IsEmpty)
        {
            return;
        }

        ref var ev = ref _dragEndedEv.GetAny();
        var ent = ev.DragEnt;
        // Ends the unscaled mode that HandleShowAnim sets for the hand; this happens on every kind
        // of drop, also one that returns there.
        _animators.Get(ent).Value.UpdateMode = AnimationUpdateMode.Scaled;
        var renderer = _spriteRenderers.Get(ent).Value;
        // DragSystem.EndDrag stores the final pivot in the component before it raises the event,
        // so the row is current here. A drop that is not a placement, such as a merge or a return
        // to the hand, gets the plain base order.
        renderer.SortingOrder = ev.IsCanBePlaced
            ? SortingForRow(_initialSorting, _buildings.Get(ent).PivotCellIdx.Y)
            : _configBuildings.SortingOrder;
        TrySetSortingForStatic(ent, renderer);
    }

    private void HandleShowAnim()
    {
        foreach (ref var ev in _buildingAddedInHandEv)
        {
            var animator = _animators.Get(ev.Ent).Value;
            // Unscaled time keeps the show animation running even when the game's time scale is
            // slowed or zero.
            animator.UpdateMode = AnimationUpdateMode.Unscaled;
            animator.SetTrigger(_animShowVarCache);
            _buildingAnims.Get(ev.Ent).HandScaleTf.LocalScale = ScaleForHand(ev.Ent);
        }
    }

    private void HandleDmgAnim()
    {
        foreach (ref var ev in _dmgDealtEv)
        {
            if (_buildings.Has(ev.Ent))
            {
                _animators.Get(ev.Ent).Value.SetTrigger(_animDmgVarCache);
            }
        }
    }

    private void HandleRangeAttackAnim()
    {
        foreach (ref var ev in _rangeAttackEv)
        {
            if (_buildings.Has(ev.From))
            {
                _animators.Get(ev.From).Value.SetTrigger(_animAttackVarCache);
            }
        }
    }

    private void HandleMainBuildingPlaceAnim()
    {
        if (_mainBuildingGeneratedEv.IsEmpty)
        {
            return;
        }

        var ent = _mainBuildingGeneratedEv.GetAny().Ent;
        var renderer = _spriteRenderers.Get(ent).Value;
        // No drag precedes this placement, so the base is read from the configuration and not from
        // _initialSorting, which may still be zero.
        renderer.SortingOrder = SortingForRow(_configBuildings.SortingOrder, _buildings.Get(ent).PivotCellIdx.Y);
        TrySetSortingForStatic(ent, renderer);
    }

    private void HandleAffectAnim()
    {
        // Count changes outside Build do not touch the marks; the pass over the filter on entering
        // Build brings them up to date.
        if (_statesService.State == StatesService.EState.Build)
        {
            foreach (ref var ev in _affectsCountChangedEv)
            {
                _buildingAnims.Get(ev.Building).AffectAnim.Owner.SetActiveSafe(!ev.IsNoAffects);
            }
        }

        if (_stateChangedEv.IsEmpty)
        {
            return;
        }

        var state = _stateChangedEv.GetAny().State;
        // Only these two states switch the marks: Build shows them on the active affected
        // buildings, ToFight hides them, and a change to another state leaves them as they are.
        if (state is not (StatesService.EState.Build or StatesService.EState.ToFight))
        {
            return;
        }

        var isShown = state == StatesService.EState.Build;
        foreach (var ent in _affectedBuildingsFilter)
        {
            _buildingAnims.Get(ent).AffectAnim.Owner.SetActiveSafe(isShown);
        }
    }

    private void HandleRevertInHand()
    {
        if (_dragEndedEv.IsEmpty)
        {
            return;
        }

        ref var ev = ref _dragEndedEv.GetAny();
        // The building came from the hand and found no cell. HandleRiseAnim had set its scale to
        // one, so the hand scale has to be restored; a building that was placed before keeps scale
        // one here.
        if (!ev.IsCanBePlaced && !ev.IsWasPlaced)
        {
            _buildingAnims.Get(ev.DragEnt).HandScaleTf.LocalScale = ScaleForHand(ev.DragEnt);
        }
    }

    private Vector3 ScaleForHand(PlixEnt ent) => _configBuildings.TypeToBuilding[_buildings.Get(ent).Type].ScaleForHand;

    private void TrySetSortingForStatic(PlixEnt ent, SpriteRenderer main)
    {
        if (_staticVisuals.Has(ent))
        {
            ref var visuals = ref _staticVisuals.Get(ent);
            // Builds on the order just written to the main renderer, so callers must set that
            // first. With a base of 5, a dragged main sprite is at 15 and the static one at 16 if
            // above, 14 if below.
            visuals.StaticSprite.SortingOrder = main.SortingOrder + (visuals.IsAbove ? 1 : -1);
        }
    }
}
