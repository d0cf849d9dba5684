/*
 * Follows the hand through a whole location on a `ShellBoard`, from the restart command to the
 * fight. Each test begins with `Restart`, which leaves the board in Build with a filled hand, then
 * sends commands and steps until the systems have handled them. Results are read from the active
 * building entities and from the hand, money and state services. A building counts as in the hand
 * when its transform hangs under one of the hand's slots.
 */
using Game.Battle;
using Game.Battle.Hand;
using Game.Battle.Hand.Commands;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Rewards;
using Game.Shared.Comps;
using Game.Shared.Money.Events;
using Game.Tests.Support;
using Plix.Entities;
using EType = Game.Configs.ConfigBuilding.EType;

namespace Game.Tests.Battle.Hand;

/// <summary>The hand through a location's start and its battle states: free fill on Build, the main building, the sale on ToFight.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HandBattleFlowTests : IDisposable
{
    private readonly ShellBoard _board = new();

    public void Dispose() => _board.Dispose();

    [Fact]
    public void A_location_start_fills_the_hand_for_free_and_brings_the_main_building_outside_the_hand()
    {
        Restart();

        var active = _board.Active();
        var main = Assert.Single(active, e => _board.Comp<BuildingComp>(e).Type == EType.Main);
        // Three buildings from the three slots plus the main building, which stands outside them.
        Assert.Equal(4, active.Count);
        Assert.False(_board.Service<HandService>().IsMainBuildingInHand);
        Assert.False(InHand(main));
        Assert.All(active.Where(e => e != main), e => Assert.True(InHand(e)));
    }

    [Fact]
    public void A_restart_clears_the_hand_and_destroys_the_old_buildings_then_fills_anew()
    {
        Restart();
        // Keeps the entities of the first run, so that after the second restart they can be
        // checked as destroyed and not merely inactive.
        var old = _board.Active();
        _board.Service<HandService>().RerollsCount = 3;

        Restart();

        Assert.All(old, e => Assert.False(_board.Ecs.IsEntAlive(e)));
        Assert.Equal(4, _board.Active().Count);
        Assert.Equal(0, _board.Service<HandService>().RerollsCount);
    }

    [Fact]
    public void Entering_to_fight_sells_what_is_left_in_the_hand()
    {
        Restart();
        _board.Shell.Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
        _board.Step(2);

        Assert.Equal(StatesService.EState.ToFight, _board.Service<StatesService>().State);
        // The three hand buildings are gone after the sale and the main building is the one left,
        // as it was never in a slot.
        Assert.Equal(EType.Main, _board.Comp<BuildingComp>(Assert.Single(_board.Active())).Type);
    }

    [Fact]
    public void A_paid_reroll_outside_the_build_state_changes_nothing()
    {
        Restart();
        // Enough money for a reroll, so the refusal below can only come from the state.
        _board.Service<MoneyService>().ChangeMb(100f, _board.Shell.Ctx.PlixPools.GetSignalWrite<MbChangedEv>());
        _board.Shell.Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
        _board.Step(2);
        // Read after the change of state, because entering the fight sells the hand and so raises
        // the money.
        var mb = _board.Service<MoneyService>().Mb;

        _board.Send<FillHandCmd>().IsFree = false;
        _board.Step();

        Assert.Equal(StatesService.EState.ToFight, _board.Service<StatesService>().State);
        Assert.Equal(mb, _board.Service<MoneyService>().Mb);
        Assert.Equal(0, _board.Service<HandService>().RerollsCount);
        Assert.Single(_board.Active());
    }

    /// <summary>
    /// Sends the restart and gives it three steps to pass through the systems. The check of Build
    /// makes a failed start show up here rather than in the test's own asserts.
    /// </summary>
    private void Restart()
    {
        _board.Send<RestartLocCmd>();
        _board.Step(3);
        Assert.Equal(StatesService.EState.Build, _board.Service<StatesService>().State);
    }

    /// <summary>
    /// Compares the building's parent transform with each slot's, so a building without a slot as
    /// its parent is not in the hand.
    /// </summary>
    private bool InHand(PlixEnt ent) =>
        _board.Shell.Ctx.World.Hand.Slots.Any(s => s.Tf == _board.Comp<TransformComp>(ent).Value.Parent);
}
