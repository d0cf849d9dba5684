/*
 * Exercises the battle panels and the pause, speed and battle commands on a started `ShellWorld`,
 * as a player's frames would. A test reaches Build either through the menu with `PlayLoc` or
 * directly with `ReachBuild`, sends commands, clicks or drag events, steps the host and then reads
 * the panels and services. Commands take effect during a step, so those added before the same step
 * are handled as one frame. Expected texts are English and the numbers come from the shipped
 * content.
 */
using System.Numerics;
using Engine.Localization;
using Engine.Logging;
using Game.Battle;
using Game.Battle.Drag;
using Game.Battle.Drag.Events;
using Game.Battle.Exp;
using Game.Battle.Exp.Events;
using Game.Battle.Grid;
using Game.Battle.Hand;
using Game.Battle.Hud;
using Game.Battle.Hud.Commands;
using Game.Battle.Hud.Events;
using Game.Battle.Loc.Commands;
using Game.Battle.States;
using Game.Battle.States.Events;
using Game.Battle.Wave;
using Game.Battle.Wave.Events;
using Game.Combat;
using Game.Configs;
using Game.Rewards;
using Game.Screens;
using Game.Shared.Comps;
using Game.Shared.Money.Events;
using Game.Shared.Values;
using Game.Tests.Support;
using Plix.Entities;
using Qor.Services.Localization;
using EState = Game.Battle.States.StatesService.EState;

namespace Game.Tests.Battle.Hud;

/// <summary>The battle panels, the pause and the fight speed run frame by frame on the shipped content in English.</summary>
[Collection(GameStaticsCollection.Name)]
public sealed class HudSystemsTests : IDisposable
{
    private readonly ShellWorld _world;
    private readonly BattleService _battle;
    private readonly UiTopPanel _top;
    private readonly UiBuildPanel _build;

    public HudSystemsTests()
    {
        // The tutorial is skipped, and the English tables are put in place before the world
        // starts, as the panels' texts are checked in English. `QorLocalization.Facility` is
        // static, so every new test instance replaces the tables of the one before.
        _world = new ShellWorld(ctx => ctx.IsSkipTutor = true);
        var tables = LocalizationService.Load(LocalizationService.DefaultFolder, ["en", "pt", "ru"], _world.Host.Engine.Log);
        tables.SelectLocale("en");
        QorLocalization.Facility = new QorEngineLocalization(tables);
        _world.Started();
        _battle = _world.Ctx.Plix.Services.Get<BattleService>();
        _top = _world.Ctx.Ui.Get<UiTopPanel>();
        _build = _world.Ctx.Ui.Get<UiBuildPanel>();
    }

    private Engine.Timing.Time Clock => _world.Host.Time;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_start_shows_both_battle_panels_at_x1()
    {
        Assert.True(_top.IsShown);
        Assert.True(_build.IsShown);
        Assert.Equal("x1", _top.SpeedUpText.Value);
    }

    [Fact]
    public void The_pause_button_opens_the_pause_screen_and_stops_the_clock_and_continue_closes_it()
    {
        PlayLoc();
        var pause = _world.Ctx.Ui.Get<UiPauseScreen>();
        var input = _world.Ctx.Plix.Services.Get<InputService>();
        Assert.True(_top.PauseBtn.Owner.ActiveInHierarchy);
        Assert.Equal(1f, Clock.TimeScale);

        Click(_top.PauseBtn.Owner);
        // Screens open and close over several frames, so the test waits for the state with a limit
        // of 30 steps instead of counting an exact number.
        Assert.True(_world.Host.StepUntil(() => pause.IsShown, 30));
        Assert.Equal(0f, Clock.TimeScale);
        Assert.Equal(0f, _battle.TimeScale);
        Assert.True(input.IsBlocked);

        Click(pause.ContinueBtn.Owner);
        Assert.True(_world.Host.StepUntil(() => !pause.IsShown, 30));
        // Continue applies the chosen fight speed, which is 1 here because nothing has changed it.
        Assert.Equal(_battle.FightTimeScale, Clock.TimeScale);
        Assert.Equal(1f, Clock.TimeScale);
        Assert.False(input.IsBlocked);
        Assert.True(_top.IsShown);
        Assert.Equal(EState.Build, State);
        Assert.DoesNotContain(_world.Logs, l => l.Type == LogType.Exception);
    }

    /// <summary>
    /// From 2 the swap goes to 1; from any other listed speed, including 0.5 and 0, it goes to 2.
    /// </summary>
    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(2f, 1f)]
    [InlineData(0.5f, 2f)]
    [InlineData(0f, 2f)]
    public void The_speed_button_swaps_between_x1_and_x2(float from, float to)
    {
        _battle.SetFightTimeScale(from, _world.Ctx.PlixPools.GetSignalWrite<FightTimeScaleChangedEv>());
        // Lets the speed change be handled in a frame of its own before the swap is requested.
        _world.Host.Step();

        _world.Ctx.PlixPools.GetSignalWrite<SwapFightTimeScaleCmd>().Add();
        _world.Host.Step();

        Assert.Equal(to, _battle.FightTimeScale);
        Assert.Equal(to, Clock.TimeScale);
        Assert.Equal("x" + to, _top.SpeedUpText.Value);
    }

    [Fact]
    public void With_a_debug_scale_the_swap_changes_the_speed_and_its_text_while_the_clock_stays_and_a_pause_still_stops_it()
    {
        // The override holds the clock at 3 while the stored speed goes from 1 to 2. The pause
        // still sets the clock to 0, and continue returns it to 3, not to 2.
        _battle.SetDebugTimeScale(3f);

        _world.Ctx.PlixPools.GetSignalWrite<SwapFightTimeScaleCmd>().Add();
        _world.Host.Step();
        Assert.Equal(2f, _battle.FightTimeScale);
        Assert.Equal("x2", _top.SpeedUpText.Value);
        Assert.Equal(3f, Clock.TimeScale);

        _world.Ctx.PlixPools.GetSignalWrite<PauseBattleCmd>().Add();
        _world.Host.Step();
        Assert.Equal(0f, Clock.TimeScale);

        _world.Ctx.PlixPools.GetSignalWrite<ContinueBattleCmd>().Add();
        _world.Host.Step();
        Assert.Equal(3f, Clock.TimeScale);
    }

    [Fact]
    public void A_restart_keeps_x2_and_puts_the_clock_back_to_1()
    {
        _world.Ctx.PlixPools.GetSignalWrite<SwapFightTimeScaleCmd>().Add();
        _world.Host.Step();

        _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        _world.Host.Step(3);

        // The chosen speed outlives the restart, but the clock runs at 1 in the new Build, so
        // speed and clock differ here on purpose.
        Assert.Equal(2f, _battle.FightTimeScale);
        Assert.Equal("x2", _top.SpeedUpText.Value);
        Assert.Equal(1f, Clock.TimeScale);
    }

    [Fact]
    public void Continue_after_a_pause_in_build_runs_the_clock_at_the_chosen_fight_speed()
    {
        ReachBuild();
        _world.Ctx.PlixPools.GetSignalWrite<SwapFightTimeScaleCmd>().Add();
        _world.Host.Step();
        // Puts the clock at 1 while the chosen speed is 2. Were continue to restore the scale from
        // before the pause, the result would be 1 and not 2.
        _battle.SetTimeScale(1f);

        _world.Ctx.PlixPools.GetSignalWrite<PauseBattleCmd>().Add();
        _world.Host.Step();
        _world.Ctx.PlixPools.GetSignalWrite<ContinueBattleCmd>().Add();
        _world.Host.Step();

        Assert.Equal(2f, Clock.TimeScale);
    }

    /// <summary>
    /// A bar separates frames and a space separates commands within one. In "FH P FP" the forced
    /// hide drops the two commands behind it, so the button stays hidden. In "FH | FP" the forced
    /// show comes in a new frame and wins, and a plain hide after it has no effect.
    /// </summary>
    public static TheoryData<string, bool> PauseBtnFrames => new()
    {
        // commands of one frame (R reset, P/H plain show/hide, FP/FH forced show/hide), pause button shown after it
        { "H", false },
        { "H P", true },
        { "FH P", false },
        { "FH P FP", false },
        { "FH | P", false },
        { "FH | R P", true },
        { "FH | FP", true },
        { "FH | FP | H", true },
        { "FP | FH | P", false },
    };

    [Theory]
    [MemberData(nameof(PauseBtnFrames))]
    public void A_forced_button_state_holds_until_the_reset_and_drops_the_rest_of_its_frame(string frames, bool isShown)
    {
        foreach (var frame in frames.Split('|', StringSplitOptions.TrimEntries))
        {
            foreach (var step in frame.Split(' '))
            {
                // The reset is a command of its own for both buttons; the remaining steps carry a
                // state for each button.
                if (step == "R")
                {
                    _world.Ctx.PlixPools.GetSignalWrite<ResetBtnsForcedStateCmd>().Add();
                    continue;
                }

                ref var pauseCmd = ref _world.Ctx.PlixPools.GetSignalWrite<SetPauseBtnStateCmd>().Add();
                ref var speedCmd = ref _world.Ctx.PlixPools.GetSignalWrite<SetSpeedUpBtnStateCmd>().Add();
                // The last letter gives the state and a leading F makes it forced: "FP" is a
                // forced show, "H" a plain hide.
                var state = step.EndsWith('P');
                if (step.StartsWith('F'))
                {
                    pauseCmd.SetForce(state, true);
                    speedCmd.SetForce(state, true);
                }
                else
                {
                    pauseCmd.Set(state);
                    speedCmd.Set(state);
                }
            }

            // One step per frame group, after the whole group has been added, so that its commands
            // meet in the same frame.
            _world.Host.Step();
        }

        Assert.Equal(isShown, _top.PauseBtn.Owner.ActiveSelf);
        Assert.Equal(isShown, _top.SpeedUpBtn.Owner.ActiveSelf);
    }

    [Fact]
    public void The_top_panel_shows_the_current_money_experience_level_and_the_wave_to_come()
    {
        var services = _world.Ctx.Plix.Services;
        var pools = _world.Ctx.PlixPools;
        var waves = services.Get<WaveService>();
        // Waves and experience are reset first, so that the counter starts at wave 1 and the level
        // bar at empty.
        waves.Reset(pools.GetSignalWrite<WavesResetEv>());
        var total = waves.TotalWaves;
        // Two changes before one step: the panel must show their sum, 42.5, and not the last
        // amount.
        services.Get<MoneyService>().ChangeMb(12.5f, pools.GetSignalWrite<MbChangedEv>());
        services.Get<MoneyService>().ChangeMb(30f, pools.GetSignalWrite<MbChangedEv>());
        var exp = services.Get<ExpService>();
        exp.Reset(pools.GetSignalWrite<ExpResetEv>());
        // Half of the needed experience fills the bar to 0.5 without gaining a level.
        exp.AddExp(exp.NeedExp / 2f, pools.GetSignalWrite<ExpAddedEv>(), pools.GetSignalWrite<LvlAddedEv>());
        _world.Host.Step();

        Assert.Equal($"Wave 1/{total}", _top.WaveCounterView.Count.Value);
        Assert.Equal("42.5", _top.MbView.Mb.Value);
        Assert.Equal(0.5f, _top.ExpView.Fill.FillAmount, 3);
        Assert.Equal("Lvl " + exp.Lvl, _top.ExpView.Lvl.Value);

        // The service moves to the next wave before the end of the old one is signalled, so the
        // panel finds the new index when it handles the signal.
        waves.SetNextWave();
        pools.GetNfSignalWrite<WaveEndedEv>().AddNf().IsLast = false;
        _world.Host.Step(2);
        Assert.Equal($"Wave 2/{total}", _top.WaveCounterView.Count.Value);

        // Goes on to the last wave without any signal, so the panel has not been told of these
        // moves.
        while (waves.WaveIdx < total - 1)
        {
            waves.SetNextWave();
        }

        pools.GetNfSignalWrite<WaveEndedEv>().AddNf().IsLast = true;
        _world.Host.Step(2);
        // After the last wave there is none to announce, so the counter keeps its earlier text
        // even though the service's index has moved.
        Assert.Equal($"Wave 2/{total}", _top.WaveCounterView.Count.Value);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void The_battle_request_counts_only_with_the_main_building_out_of_the_hand_and_no_drag(bool isMainInHand, bool isDragging, bool isAccepted)
    {
        ReachBuild();
        var services = _world.Ctx.Plix.Services;
        // Set after Build is reached, so that they hold for the frame in which the request is
        // handled.
        services.Get<HandService>().IsMainBuildingInHand = isMainInHand;
        services.Get<DragService>().IsDragInProgress = isDragging;

        _world.Ctx.PlixPools.GetSignalWrite<TryStartBattleCmd>().Add();
        _world.Host.Step(2);

        Assert.Equal(isAccepted ? EState.ToFight : EState.Build, services.Get<StatesService>().State);

        // Nothing is remembered for later.
        services.Get<HandService>().IsMainBuildingInHand = false;
        // With both obstacles gone, two more steps must not start the battle: a refused request is
        // dropped, not kept waiting.
        services.Get<DragService>().IsDragInProgress = false;
        _world.Host.Step(2);
        Assert.Equal(isAccepted ? EState.ToFight : EState.Build, services.Get<StatesService>().State);
    }

    [Fact]
    public void A_double_click_on_the_battle_button_leaves_build_once_and_the_camera_move_runs_in_full()
    {
        ReachBuild();
        var states = _world.Ctx.Plix.Services.Get<StatesService>();

        // Three requests in three frames. The first one leaves Build, and the later ones must
        // neither push the state past ToFight nor cut the camera animation short.
        for (var i = 0; i < 3; i++)
        {
            _world.Ctx.PlixPools.GetSignalWrite<TryStartBattleCmd>().Add();
            _world.Host.Step();
        }

        _world.Host.Step(3);
        Assert.Equal(EState.ToFight, states.State);
        Assert.True(_world.Ctx.World.CameraAnims.ToFight.IsPlaying);
    }

    [Fact]
    public void The_battle_button_is_enabled_again_when_a_new_location_places_its_main_building()
    {
        PlayLoc();
        Assert.True(_build.BattleBtn.Interactable);

        // Lifting the main building off the grid turns off both the battle and the reroll button.
        Lift(MainBuilding());
        Assert.False(_build.BattleBtn.Interactable);
        Assert.False(_build.RerollBtn.Interactable);

        // The restart generates a new main building without any placement of the player.
        _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        Assert.True(_world.Host.StepUntil(() => State == EState.Build, 30));
        _world.Host.Step(2);
        Assert.True(_build.BattleBtn.Interactable);
        // The reroll button is not simply on again: with the main building back in place it
        // depends on the money for a reroll.
        Assert.Equal(_world.Ctx.Plix.Services.Get<HandService>().IsEnoughMoneyForReroll, _build.RerollBtn.Interactable);
    }

    /// <summary>
    /// Both conditions must hold: the main building is out of the hand and the money covers a
    /// reroll. Each of the last two rows breaks one of them.
    /// </summary>
    [Theory]
    [InlineData(false, 100f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 100f, false)]
    public void The_reroll_button_follows_the_money_and_the_main_building(bool isMainInHand, float mb, bool isInteractable)
    {
        var services = _world.Ctx.Plix.Services;
        // The flag is in place before the money changes, so the button is worked out with both
        // values in the same step.
        services.Get<HandService>().IsMainBuildingInHand = isMainInHand;
        services.Get<MoneyService>().ChangeMb(mb, _world.Ctx.PlixPools.GetSignalWrite<MbChangedEv>());
        _world.Host.Step();

        Assert.Equal(isInteractable, _build.RerollBtn.Interactable);
    }

    [Fact]
    public void A_placed_main_building_enables_battle_and_a_plain_placement_changes_nothing()
    {
        // A fixed first hand. A building with a reroll discount is no plain placement: its discount changes the
        // reroll price, and a changed price sets the reroll button by a rule of its own.
        _world.Host.Engine.Random.Seed(5);
        PlayLoc();
        var main = MainBuilding();
        // Remembered before the lift, because the building has to go back to this very cell at the
        // end.
        var mainPivot = Building(main).PivotCellIdx;
        Lift(main);
        Assert.False(_build.BattleBtn.Interactable);

        var discounts = _world.Ctx.Plix.Ecs.GetCompGetter<RerollDiscountComp>();
        // Passes over buildings with a reroll discount, for the reason given at the top of the
        // test.
        var fence = HandBuildings().First(e => !discounts.Has(e));
        Place(fence, FreeCell());
        Assert.True(Building(fence).IsPlaced);
        // Placing another building must not turn the buttons on while the main building is still
        // lifted.
        Assert.False(_build.BattleBtn.Interactable);
        Assert.False(_build.RerollBtn.Interactable);

        Place(main, mainPivot);
        Assert.True(Building(main).IsPlaced);
        Assert.True(_build.BattleBtn.Interactable);
        Assert.Equal(_world.Ctx.Plix.Services.Get<HandService>().IsEnoughMoneyForReroll, _build.RerollBtn.Interactable);
    }

    private EState State => _world.Ctx.Plix.Services.Get<StatesService>().State;

    /// <summary>The menu's play button on the current location, past the tutorial, up to its first build with the menu gone.</summary>
    private void PlayLoc()
    {
        var menu = _world.Ctx.Ui.Get<UiMenuScreen>();
        Assert.True(_world.Host.StepUntil(() => menu.IsShown, 60));
        Click(menu.PlayBtn.Owner);
        // The state and the two screens change at different moments, so all three conditions are
        // awaited together before the test clicks anything.
        Assert.True(_world.Host.StepUntil(() => State == EState.Build && !menu.IsShown && _top.IsShown, 120));
        _world.Host.Step(30);
    }

    /// <summary>
    /// Fails when there is no active main building or more than one, so callers can rely on a
    /// unique result.
    /// </summary>
    private PlixEnt MainBuilding() => Assert.Single(Buildings(), e => Building(e).Type == ConfigBuilding.EType.Main);

    /// <summary>
    /// Takes the active buildings that were never placed on the grid, judged by their flag and not
    /// by a slot.
    /// </summary>
    private List<PlixEnt> HandBuildings() => [.. Buildings().Where(e => !Building(e).IsWasPlaced)];

    /// <summary>
    /// Requires the active tag, so released buildings are left out. The result is a copy of the
    /// matching entities, which later steps do not change.
    /// </summary>
    private List<PlixEnt> Buildings()
    {
        var result = new List<PlixEnt>();
        foreach (var ent in _world.Ctx.Plix.Ecs.GetFilter<PlixFilter<BuildingComp, ActiveTagComp>>())
        {
            result.Add(ent);
        }

        return result;
    }

    /// <summary>
    /// Returns a reference into the component storage, so an assignment such as the pivot in
    /// `Place` changes the entity itself and not a copy.
    /// </summary>
    private ref BuildingComp Building(PlixEnt ent) => ref _world.Ctx.Plix.Ecs.GetCompGetter<BuildingComp>().Get(ent);

    /// <summary>A drag starting on the building, as the drag system reports it.</summary>
    private void Lift(PlixEnt ent)
    {
        // No pointer is involved: the event alone tells the other systems about the drag, and two
        // steps let the panels react.
        _world.Ctx.PlixPools.GetSignalWrite<DragStartedEv>().Add().Ent = ent;
        _world.Host.Step(2);
    }

    /// <summary>The building dragged onto the pivot cell and released there, as the drag system reports it.</summary>
    private void Place(PlixEnt ent, Int2 pivot)
    {
        Lift(ent);
        // The pivot and the position must both be set before the end of the drag is reported,
        // because the drop is handled from them.
        Building(ent).PivotCellIdx = pivot;
        _world.Ctx.Plix.Ecs.GetCompGetter<TransformComp>().Get(ent).Value.Position = Grid.GetWorldCell(pivot).Transform.Position;
        ref var ev = ref _world.Ctx.PlixPools.GetSignalWrite<DragEndedEv>().Add();
        ev.DragEnt = ent;
        // Declares the cell fit for placing without checking it, so the caller must pass a free
        // one, for instance from `FreeCell`.
        ev.IsCanBePlaced = true;
        _world.Host.Step(2);
    }

    private GridService Grid => _world.Ctx.Plix.Services.Get<GridService>();

    /// <summary>A free real cell, top row first, away from the bottom row where the main building goes back.</summary>
    private Int2 FreeCell()
    {
        var grid = Grid;
        // Both ranges include their ends. A cell qualifies when it belongs to the real grid and is
        // neither blocked, occupied nor marked as occupied by a fake; the first match, from the
        // top row and the left, is returned.
        for (var y = grid.RealYMinMax.Max; y >= grid.RealYMinMax.Min; y--)
        {
            for (var x = grid.RealXMinMax.Min; x <= grid.RealXMinMax.Max; x++)
            {
                var cell = new Int2(x, y);
                if (grid.IsCellInRealGrid(cell) && !grid.IsCellBlocked(cell) && !grid.OccupiedCellToEntity.ContainsKey(cell) && !grid.IsOccupiedCellFake(cell))
                {
                    return cell;
                }
            }
        }

        // A full board stops the test here with a clear message instead of handing out an unusable
        // cell.
        throw new Xunit.Sdk.XunitException("no free cell on the board");
    }

    /// <summary>
    /// Resets the states directly, without the menu, and checks that two steps lead to Build. It
    /// suits tests that need the state but not the clicks and screens on the way there.
    /// </summary>
    private void ReachBuild()
    {
        _world.Ctx.Plix.Services.Get<StatesService>().TryReset(_world.Ctx.PlixPools.GetSignalWrite<StateChangedEv>());
        _world.Host.Step(2);
        Assert.Equal(EState.Build, _world.Ctx.Plix.Services.Get<StatesService>().State);
    }

    /// <summary>
    /// Clicks the middle of the button's rectangle: one at x 100 with a width of 40 is hit at x
    /// 120. The object must have a rectangle transform. The click is only queued for the host here,
    /// so the caller has to step afterwards.
    /// </summary>
    private void Click(Engine.Scenes.SceneObject button)
    {
        var rect = button.RectTransform!.WorldRect;
        _world.Host.Click(new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f)));
    }
}
