/*
 * Opens the cheats tab of the QA console and checks what each cheat leaves in the signal pools,
 * the services, the clock and the logs. The constructor starts a ShellWorld, attaches a
 * GameQaManager to a console, opens it and selects the tab, so a test starts with _tab ready to
 * use. Press clicks a button at once, outside any frame, while a hot key needs TapKey and then a
 * Step to be seen. Commands are therefore read right after a press, and their effect on the game
 * after the next step.
 */
using Engine.Input;
using Engine.Localization;
using Engine.Logging;
using Engine.Scenes;
using Engine.Ui;
using Game.Battle.Grid;
using Game.Battle.Hud;
using Game.Battle.Loc;
using Game.Battle.Loc.Commands;
using Game.Builders;
using Game.Combat.Buffs.Commands;
using Game.Combat.Units.Commands;
using Game.Configs;
using Game.Configs.Looks;
using Game.Models;
using Game.Qa;
using Game.Tests.Support;
using Plix.Pools;
using Qor.Services.Localization;
using Qor.Services.Logging;
using Qor.Services.Qa;

namespace Game.Tests.Qa;

/// <summary>
/// The cheats tab on a console opened over the game's contexts at (0, 1): its buttons pressed in the open tab and
/// its hot keys tapped between frames.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class GameQaCheatsTests : IDisposable
{
    /// <summary>
    /// The game writes into this same instance, so the restart test can read the attempt count
    /// straight from the field.
    /// </summary>
    private readonly ModelLoc _saved = new() { AreaIdx = 0, LocIdx = 1, Attempts = 2 };
    private readonly ShellWorld _world;
    private readonly GameQaManager _manager;
    private readonly QorQaConsoleTab _tab;
    private readonly SceneObject _debugInfo;

    public GameQaCheatsTests()
    {
        _world = new ShellWorld(ctx => ctx.Models = new ModelsCtx { Game = new ModelGame { Loc = _saved } }).Started();
        // Looks come from the configs the world runs on and are in place before a test steps its
        // first frame.
        _world.Ctx.Plix.Services.Get<GridService>().Looks = Looks(_world.Ctx.Configs);
        var scene = _world.Host.Scene;
        // Starts out shown, so the first press of the debug cheat hides it and the second shows
        // it.
        _debugInfo = scene.Create("debug_info");
        var console = QorQaConsole.Create(scene);
        // Ctx is deliberately not passed in: the first test checks that the manager finds the
        // context by itself.
        _manager = scene.Create("qa_manager").AddComponent(new GameQaManager { Console = console, DebugInfoScreen = _debugInfo });
        QorLog.ReserveCustomListeners(1);
        _manager.InitConsole();
        console.OpenButton.OnPointerClick(new PointerEventData());
        var tabName = QorQaConsoleTabsHolder.TabButtonPrefix + GameQaManager.CheatsTabName;
        // The tab button is looked up by its full object name, and Single fails the setup when it
        // is missing or there twice.
        scene.FindAll<Button>().Single(b => b.Owner.Name == tabName).OnPointerClick(new PointerEventData());
        _tab = console.TabsHolder.Tabs.Single(t => t.Name == QorQaConsoleTabsHolder.TabPrefix + GameQaManager.CheatsTabName)
            .GetComponent<QorQaConsoleTab>()!;
    }

    private Plix.Core.Services.PlixServicesContext Services => _world.Ctx.Plix.Services;

    private PlixPoolsContext Pools => _world.Ctx.PlixPools;

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_tab_lists_the_cheats_in_order_with_their_hot_keys_and_finds_the_scene_context_itself()
    {
        // Compared as a sequence, so the order counts. A hot key stands in brackets on the label's
        // second line.
        Assert.Equal(
            ["Debug Info\nOff/On", "Set next locale", "Restart", "Next Loc", "Buff Choice\n[B]", "Kill Enemies\n[K]",
                "Time scale = 4\n[F9]", "Time scale = 6\n[F10]", "Time scale = 1\n[F11]"],
            _tab.Buttons.Select(b => b.Text.Value));
        Assert.Same(_world.Ctx, _manager.Ctx);
    }

    [Fact]
    public void Debug_info_shows_and_hides_the_overlay()
    {
        Press(GameQaManager.DebugInfoAction);
        Assert.False(_debugInfo.ActiveSelf);

        Press(GameQaManager.DebugInfoAction);
        Assert.True(_debugInfo.ActiveSelf);
    }

    [Fact]
    public void Restart_adds_the_restart_command_which_starts_the_location_anew_on_the_next_run()
    {
        Press(GameQaManager.RestartAction);
        // The press only queues the command, so the saved attempts are still 2 here. The step
        // below handles it and makes them 3.
        Assert.Equal(1, Pools.GetSignalRead<RestartLocCmd>().Count);
        Assert.Equal(2, _saved.Attempts);

        _world.Host.Step();
        Assert.Equal(3, _saved.Attempts);
    }

    [Fact]
    public void Next_loc_adds_the_next_location_command_with_auto_load()
    {
        Press(GameQaManager.NextLocAction);
        var cmd = Pools.GetSignalRead<SetNextLocCmd>();
        Assert.Equal(1, cmd.Count);
        Assert.True(cmd.GetAny().AutoLoad);

        _world.Host.Step(3);
        var loc = Services.Get<LocService>();
        // The saved position is (0, 1), and the location after it is the first one of area 1,
        // hence (1, 0).
        Assert.Equal((1, 0), (loc.AreaIdx, loc.LocIdx));
    }

    [Theory]
    [InlineData(GameQaManager.BuffChoiceAction, Key.B)]
    [InlineData(GameQaManager.KillEnemiesAction, Key.K)]
    public void Buff_choice_and_kill_enemies_add_their_command_by_button_and_by_hot_key_in_the_key_s_frame(string action, Key key)
    {
        // In the order of CommandCounts, so each case also proves that the other cheat's command
        // was not added.
        var added = action == GameQaManager.BuffChoiceAction ? (1, 0) : (0, 1);
        Press(action);
        Assert.Equal(added, CommandCounts());
        _world.Host.Step();
        Assert.Equal((0, 0), CommandCounts());

        // A command added by a press between frames is gone after one step. The key is read within
        // the step, so its command is still there when the step returns, and no second step may
        // come before the count.
        _world.Host.TapKey(key);
        _world.Host.Step();
        Assert.Equal(added, CommandCounts());
    }

    /// <summary>
    /// The cheat for scale 1 leaves a debug scale of -1 rather than 1. With 4 or 6 in that place
    /// the debug scale overrides the battle's own speed, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(GameQaManager.TimeScale4Action, Key.F9, 4f, 4f)]
    [InlineData(GameQaManager.TimeScale6Action, Key.F10, 6f, 6f)]
    [InlineData(GameQaManager.TimeScale1Action, Key.F11, 1f, -1f)]
    public void Time_scale_cheats_set_the_clock_and_the_battle_s_debug_scale_by_button_and_by_hot_key(string action, Key key, float clock, float debug)
    {
        var battle = Services.Get<BattleService>();
        var time = _world.Host.Time;
        Press(action);
        Assert.Equal((clock, debug), (time.TimeScale, battle.DebugTimeScale));

        // Both values are moved to numbers no case expects, so the second check cannot pass on
        // what the button press left behind.
        time.TimeScale = 2f;
        battle.SetDebugTimeScale(3f);
        _world.Host.TapKey(key);
        _world.Host.Step();
        Assert.Equal((clock, debug), (time.TimeScale, battle.DebugTimeScale));
    }

    [Fact]
    public void Time_scale_1_gives_the_player_s_speed_back_at_its_next_change()
    {
        var battle = Services.Get<BattleService>();
        Press(GameQaManager.TimeScale4Action);
        // The debug scale of 4 wins over the player's 2, so the clock stays at 4.
        battle.SetTimeScale(2f);
        Assert.Equal(4f, _world.Host.Time.TimeScale);

        Press(GameQaManager.TimeScale1Action);
        Assert.Equal(1f, _world.Host.Time.TimeScale);
        // The cheat itself sets the clock to 1. The player's 2 reaches the clock only with this
        // next call.
        battle.SetTimeScale(2f);
        Assert.Equal(2f, _world.Host.Time.TimeScale);
    }

    [Fact]
    public void Set_next_locale_starts_at_the_second_shipped_locale_and_wraps_to_the_first()
    {
        var tables = LocalizationService.Load(LocalizationService.DefaultFolder, ["en", "pt", "ru"], _world.Host.Engine.Log);
        // Replaced after the manager was initialised, so the cheat has to look up the facility at
        // the time of the press.
        QorLocalization.Facility = new QorEngineLocalization(tables);

        var selected = new List<string?>();
        for (var i = 0; i < 3; i++)
        {
            Press(GameQaManager.NextLocaleAction);
            selected.Add(QorLocalization.Facility.SelectedLocale?.Code);
        }

        // The index starts at 0 and moves on before it selects: 0 to 1 gives pt, 1 to 2 gives ru,
        // and 2 wraps to 0, which gives en.
        Assert.Equal(["pt", "ru", "en"], selected);
        Assert.Equal(0, _manager.LocaleIdx);
    }

    [Fact]
    public void Set_next_locale_with_no_locales_warns_and_keeps_the_selection()
    {
        QorLocalization.Facility = new QorLocalizationTables();
        // Setup may have logged already, so only entries added after this count are examined, and
        // there must be exactly one.
        var logsBefore = _world.Logs.Count;

        Press(GameQaManager.NextLocaleAction);

        Assert.Equal(0, _manager.LocaleIdx);
        Assert.Null(QorLocalization.Facility.SelectedLocale);
        var log = Assert.Single(_world.Logs.Skip(logsBefore));
        Assert.Equal(LogType.Warning, log.Type);
        Assert.EndsWith("no locale to switch to", log.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds one cell template per visual in the area configs. The templates and the returned
    /// looks share a single LookSprites.
    /// </summary>
    private static GridLooks Looks(ConfigsCtx configs)
    {
        var sprites = new LookSprites();
        var templates = new Dictionary<ConfigAreas.EVisual, Template>();
        foreach (var (visual, desc) in configs.Areas.VisualToDesc)
        {
            templates[visual] = CellTemplateBuilder.Build(visual, desc, sprites, configs.Ui.Texts["BlockerFree"]);
        }

        return new GridLooks(templates, sprites);
    }

    private (int BuffChoice, int ReleaseEnemies) CommandCounts() =>
        (Pools.GetSignalRead<ShowBuffChoiceScreenCmd>().Count, Pools.GetSignalRead<ReleaseEnemiesCmd>().Count);

    /// <summary>
    /// Finds the button by its action name, not its label, so a changed caption does not break the
    /// tests. It steps no frame; the caller does that where it matters.
    /// </summary>
    private void Press(string action) =>
        _tab.Buttons.Single(b => b.Owner.Name == QorQaConsoleActionBtn.NamePrefix + action).Button.OnPointerClick(new PointerEventData());
}
