/*
 * Checks how a building's sprites, animator and aura mark answer battle events. Each test adds a
 * building to the board, sends a signal, runs a frame with Step so the systems handle it, and
 * reads the components back. xUnit makes a new instance for each test case, so no board is shared
 * between cases, and the collection attribute keeps classes that share game statics from running
 * in parallel.
 */
using System.Numerics;
using Engine.Animation;
using Game.Battle;
using Game.Battle.Buildings;
using Game.Battle.Drag.Events;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Combat;
using Game.Combat.Affects.Events;
using Game.Combat.Hp.Events;
using Game.Shared.Comps;
using Game.Shared.Values;
using Game.Tests.Support;
using Plix.Entities;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Battle.Buildings;

/// <summary>Drawing order while dragging and after a drop, the static sprite beside the main one, hand scale, triggers and aura marks.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class BuildingsAnimSystemTests : IDisposable
{
    private readonly ShellBoard _board = new();

    public void Dispose() => _board.Dispose();

    private int BaseOrder => _board.Configs.Buildings.SortingOrder;

    /// <summary>
    /// Row 2 gives 100 - 3 * 2 = 94, and row 8, the last of the grid's 9 rows, gives 100 - 3 * 8 =
    /// 76.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 100)]
    [InlineData(100, 2, 94)]
    [InlineData(100, 8, 76)]
    public void A_building_on_row_y_draws_at_the_base_order_less_3_y(int baseOrder, int y, int expected) =>
        Assert.Equal(expected, BuildingsAnimSystem.SortingForRow(baseOrder, y));

    [Theory]
    [InlineData(true, 2, -6)] // dropped where it fits on row 2
    [InlineData(false, 2, 0)] // did not fit: back at the base order
    public void A_drag_draws_10_above_the_base_and_a_drop_draws_by_its_row_with_the_static_sprite_one_below(
        bool isCanBePlaced, int row, int expectedOffset)
    {
        var ent = _board.Add(EType.Machinegun);
        var main = _board.Comp<SpriteRendererComp>(ent).Value;
        var below = _board.Comp<StaticVisualsComp>(ent).StaticSprite;
        // The one-below expectations hold only while the static sprite is not flagged as above, so
        // this guards the choice of Machinegun.
        Assert.False(_board.Comp<StaticVisualsComp>(ent).IsAbove);

        _board.Send<DragStartedEv>().Ent = ent;
        _board.Step();
        Assert.Equal((BaseOrder + 10, BaseOrder + 9), (main.SortingOrder, below.SortingOrder));
        Assert.Equal(Vector3.One, _board.Comp<BuildingAnimsComp>(ent).HandScaleTf.LocalScale);

        // The row is written in both cases, so the second one proves that a failed drop ignores
        // it: offset 0, not -6.
        _board.Comp<BuildingComp>(ent).PivotCellIdx = new Int2(3, row);
        _board.DragEnd(ent, isCanBePlaced, isWasPlaced: false);
        _board.Step();

        Assert.Equal((BaseOrder + expectedOffset, BaseOrder + expectedOffset - 1), (main.SortingOrder, below.SortingOrder));
    }

    [Fact]
    public void A_building_entering_the_hand_animates_on_unscaled_time_at_the_hand_scale_and_a_drop_returns_it_to_game_time()
    {
        var ent = _board.Add(EType.Fence);
        var animator = _board.Comp<AnimatorComp>(ent).Value;
        // No Step runs after Add here, so the hand scale and the unscaled time must already be in
        // force when Add returns.
        Assert.Equal(AnimationUpdateMode.Unscaled, animator.UpdateMode);
        Assert.Equal(_board.Configs.Buildings.TypeToBuilding[EType.Fence].ScaleForHand, _board.Comp<BuildingAnimsComp>(ent).HandScaleTf.LocalScale);

        _board.DragEnd(ent, isCanBePlaced: true, isWasPlaced: false);
        _board.Step();

        Assert.Equal(AnimationUpdateMode.Scaled, animator.UpdateMode);
    }

    [Fact]
    public void Damage_sets_the_trigger_only_on_buildings()
    {
        var ent = _board.Add(EType.Fence);
        var unit = _board.Ecs.CreateEnt();
        var animator = _board.Comp<AnimatorComp>(ent).Value;
        var dmgVar = _board.Configs.Buildings.AnimDmgVar;
        // A minimal controller that declares the damage trigger, so that the animator has a
        // parameter to set and report.
        animator.Controller = new AnimatorController([new(dmgVar, AnimatorParameterType.Trigger)], [new("idle", null)], []);
        var dmg = Animator.StringToHash(dmgVar);

        // The unit goes first, because a trigger already set by the building's own damage would
        // hide a wrong reaction to the unit's.
        _board.Send<DmgDealtEv>().Ent = unit;
        _board.Step();
        Assert.False(animator.IsTriggerSet(dmg));

        _board.Send<DmgDealtEv>().Ent = ent;
        _board.Step();
        Assert.True(animator.IsTriggerSet(dmg));
    }

    [Fact]
    public void Aura_marks_follow_their_events_only_in_build_and_entering_to_fight_hides_them_all()
    {
        var ent = _board.Add(EType.Fence);
        _board.Comp<BuildingComp>(ent).IsWasPlaced = true; // on the grid, so the Build state's hand refill keeps it
        _board.Ecs.GetCompFull<AffectedComp>().Add(ent).AffectsCount = 1;
        var mark = _board.Comp<BuildingAnimsComp>(ent).AffectAnim.Owner;
        mark.SetActive(false);

        SendAffects(ent, isNoAffects: false);
        Assert.False(mark.ActiveSelf);

        // No new aura event is sent, so entering Build must itself show the mark of a building
        // whose AffectsCount is 1.
        SendState(StatesService.EState.Build);
        Assert.True(mark.ActiveSelf);
        SendState(StatesService.EState.ToFight);
        Assert.False(mark.ActiveSelf);
    }

    private void SendAffects(PlixEnt ent, bool isNoAffects)
    {
        // The ref writes into the signal entry itself; a plain local would change only a copy.
        ref var ev = ref _board.Send<AffectsCountChangedEv>();
        ev.Building = ent;
        ev.IsNoAffects = isNoAffects;
        _board.Step();
    }

    private void SendState(StatesService.EState state)
    {
        _board.Send<StateChangedEv>().State = state;
        _board.Step();
    }
}
