/*
 * Plays game events through a ShellWorld and reads back what analytics wrote to a temporary data
 * folder. Start must come first in a test, since it builds the world and hands over the saved
 * location. A test then writes signals into the pools, or drives the battle with Restart and
 * ReachFight, and steps the host so the systems can react. GameParams finally parses the file and
 * returns the parameters of one event name, in file order. The folder belongs to one test and is
 * removed on disposal.
 */
using System.Text.Json;
using Engine.Logging;
using Engine.Scenes;
using Game.Analytics;
using Game.Battle.Buildings;
using Game.Battle.Exp;
using Game.Battle.Grid;
using Game.Battle.Loc.Commands;
using Game.Battle.Loc.Events;
using Game.Battle.States;
using Game.Battle.States.Commands;
using Game.Battle.States.Events;
using Game.Battle.Tutor.Events;
using Game.Battle.Wave;
using Game.Builders;
using Game.Configs;
using Game.Configs.Looks;
using Game.Models;
using Game.Rewards;
using Game.Shared.Money.Events;
using Game.Tests.Support;
using Qor.Services.Analytics;
using EState = Game.Battle.States.StatesService.EState;

namespace Game.Tests.Analytics;

/// <summary>
/// The game's events as the local analytics stand-in writes them to the data folder, each shown as its game
/// parameters "name=json value" in order, without the toolkit's common ones.
/// </summary>
[Collection(GameStaticsCollection.Name)]
public sealed class AnalyticsEventsTests : IDisposable
{
    /// <summary>
    /// GameParams drops parameters whose names start with this, which leaves the ones the game adds
    /// itself.
    /// </summary>
    private const string CommonParamsPrefix = "qor_";
    /// <summary>
    /// Upper limit for StepWhile, so a state that is never reached fails the test instead of
    /// looping forever.
    /// </summary>
    private const int MaxFrames = 600;

    /// <summary>
    /// xUnit builds a new instance for each test, so the fresh Guid keeps one test's events out of
    /// another's file.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "game-anl-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Indices count from zero while reports count from one, so this location appears as area=1,
    /// location=2. Start hands this very object to the game's models, so a test that wants other
    /// values has to change it before calling Start.
    /// </summary>
    private readonly ModelLoc _saved = new() { AreaIdx = 0, LocIdx = 1, Attempts = 2 };
    private ShellWorld _world = null!;

    public void Dispose()
    {
        // The world goes first because it works in the folder that is deleted next.
        _world.Dispose();
        try
        {
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
            // a file still held by background work
        }
    }

    [Fact]
    public void Every_tutorial_step_of_one_frame_is_reported_in_step_order_with_its_time()
    {
        Start();
        var pools = _world.Ctx.PlixPools;
        // The signals are written from the last step to the first, so the expected order can't
        // come from the order of writing. The two-part steps count as two, which makes eight:
        // TutorStep3Ev, for example, is reported as step 4 with 4.5.
        pools.GetSignalWrite<TutorStep6Ev>().Add().TimeSpent = 8.5f;
        pools.GetSignalWrite<TutorStep5Ev>().Add().TimeSpent = 7.5f;
        pools.GetSignalWrite<TutorStep4P2Ev>().Add().TimeSpent = 6.5f;
        pools.GetSignalWrite<TutorStep4P1Ev>().Add().TimeSpent = 5.5f;
        pools.GetSignalWrite<TutorStep3Ev>().Add().TimeSpent = 4.5f;
        pools.GetSignalWrite<TutorStep2P2Ev>().Add().TimeSpent = 3.5f;
        pools.GetSignalWrite<TutorStep2P1Ev>().Add().TimeSpent = 2.5f;
        pools.GetSignalWrite<TutorStep1Ev>().Add().TimeSpent = 1.5f;
        // A second signal of the same type in the frame. Its 99 must not show up in the report.
        pools.GetSignalWrite<TutorStep1Ev>().Add().TimeSpent = 99f;
        _world.Host.Step();

        Assert.Equal(
            Enumerable.Range(1, 8).Select(n => (IReadOnlyList<string>)[$"step={n}", $"time_spent={n}.5"]),
            GameParams("tutorial"));
    }

    [Fact]
    public void Each_wave_s_fight_reports_a_battle_start_at_the_current_location()
    {
        Start();
        Restart();
        ReachFight();
        Assert.Equal([["area=1", "location=2"]], GameParams("start_battle"));

        // One more state change ends the fight, and the battle comes back to Build for the next
        // wave. The second fight must then add a second event.
        _world.Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
        StepWhile(() => States.State != EState.Build);
        ReachFight();
        Assert.Equal(2, GameParams("start_battle").Count);
    }

    [Theory]
    [InlineData(EState.Fight, EState.Build, 1)]
    [InlineData(EState.Build, EState.Fight, 0)]
    public void Of_two_state_changes_in_one_frame_only_the_first_is_looked_at(EState first, EState second, int starts)
    {
        Start();
        // Both signals are written before the step, so the same frame sees them. Fight then Build
        // gives one battle start, while Build then Fight gives none, because the second signal is
        // not looked at.
        var stateChangedEv = _world.Ctx.PlixPools.GetSignalWrite<StateChangedEv>();
        stateChangedEv.Add().State = first;
        stateChangedEv.Add().State = second;
        _world.Host.Step();

        Assert.Equal(starts, GameParams("start_battle").Count);
    }

    [Theory]
    [InlineData(true, "true")]
    [InlineData(false, "false")]
    public void A_won_or_lost_location_reports_the_wave_it_ended_on_and_the_event_s_attempts(bool isWin, string status)
    {
        Start();
        var waves = _world.Ctx.Plix.Services.Get<WaveService>();
        // The counter starts at 0, so three calls make the reported wave 3.
        waves.SetNextWave();
        waves.SetNextWave();
        waves.SetNextWave();
        if (isWin)
        {
            _world.Ctx.PlixPools.GetSignalWrite<LocWinEv>().Add().Attempts = 4;
        }
        else
        {
            _world.Ctx.PlixPools.GetSignalWrite<LocLoseEv>().Add().Attempts = 4;
        }

        _world.Host.Step();

        // The saved location holds 2 attempts and the signal 4, so try=4 shows that the number
        // comes from the signal.
        Assert.Equal([["area=1", "location=2", "status=" + status, "wave=3", "try=4"]], GameParams("finish_battle"));
    }

    [Fact]
    public void A_frame_with_a_win_and_a_loss_reports_the_win_first()
    {
        Start();
        // The loss is written first, yet the win has to be reported first. No wave was started,
        // hence wave=0 in both.
        _world.Ctx.PlixPools.GetSignalWrite<LocLoseEv>().Add().Attempts = 5;
        _world.Ctx.PlixPools.GetSignalWrite<LocWinEv>().Add().Attempts = 6;
        _world.Host.Step();

        Assert.Equal(
            [["area=1", "location=2", "status=true", "wave=0", "try=6"], ["area=1", "location=2", "status=false", "wave=0", "try=5"]],
            GameParams("finish_battle"));
    }

    [Fact]
    public void The_time_event_carries_the_battle_only_while_a_location_is_played()
    {
        _saved.LocIdx = 0;
        Start(isAutoSendTimeEvents: true);
        // This event is there right after the start, before any game minute has passed.
        Assert.Equal([["session_start=true"]], GameParams(AnalyticsManager.TimeEventName));

        PassGameMinute();
        Assert.Equal(EState.Wait, States.State);
        // In the Wait state no location is being played, so the battle parameters are left out
        // altogether, not sent as zeros.
        Assert.Equal(["session_start=false"], GameParams(AnalyticsManager.TimeEventName)[^1]);

        Restart();
        PassGameMinute();
        Assert.Equal(EState.Build, States.State);
        Assert.DoesNotContain(_world.Logs, l => l.Type == LogType.Exception);
        var money = _world.Ctx.Plix.Services.Get<MoneyService>();
        var exp = _world.Ctx.Plix.Services.Get<ExpService>();
        // The restart has brought the wave to 1. With no buildings the average level is reported
        // as 0.
        Assert.Equal(
            ["session_start=false", "area=1", "location=1", "wave=1", "mb_count=" + Json(money.Mb), "exp_count=" + Json(exp.Exp),
                "exp_lvl=" + exp.Lvl, "buildings_count=0", "average_buildings_lvl=0"],
            GameParams(AnalyticsManager.TimeEventName)[^1]);

        var services = _world.Ctx.Plix.Services;
        // ChangeMb takes a difference, so subtracting the current amount brings the total to 7.
        money.ChangeMb(7f - money.Mb, _world.Ctx.PlixPools.GetSignalWrite<MbChangedEv>());
        services.Get<WaveService>().SetNextWave();
        var ecs = _world.Ctx.Plix.Ecs;
        // Levels 1 and 2 on two buildings give the average of 1.5 expected below.
        services.Get<BuildingsService>().AddPlacedBuilding(ecs.CreateEnt(), 1);
        services.Get<BuildingsService>().AddPlacedBuilding(ecs.CreateEnt(), 2);
        PassGameMinute();
        Assert.Equal(
            ["session_start=false", "area=1", "location=1", "wave=2", "mb_count=7", "exp_count=" + Json(exp.Exp),
                "exp_lvl=" + exp.Lvl, "buildings_count=2", "average_buildings_lvl=1.5"],
            GameParams(AnalyticsManager.TimeEventName)[^1]);
    }

    private StatesService States => _world.Ctx.Plix.Services.Get<StatesService>();

    /// <summary>
    /// Widens to double first because the file's numbers are compared as text: 0.1f prints as 0.1
    /// when serialized as a float, but as 0.10000000149011612 when serialized as a double.
    /// </summary>
    private static string Json(float value) => JsonSerializer.Serialize((double)value);

    /// <summary>
    /// Builds one cell template for each visual the areas config describes, with one LookSprites
    /// shared between the templates and the returned looks.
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

    /// <summary>
    /// Builds and starts the world over the saved location. Time events are off unless asked for,
    /// so they don't mix with the events a test causes. The grid's looks are set last, since the
    /// service is taken from the running world, but still before a test can ask for a location.
    /// </summary>
    private void Start(bool isAutoSendTimeEvents = false)
    {
        _world = new ShellWorld(
            ctx =>
            {
                ctx.Models = new ModelsCtx { Game = new ModelGame { Loc = _saved } };
                ctx.AnalyticsManager = AnlSetup.Create(true, isAutoSendTimeEvents);
            },
            _dataDir).Started();
        _world.Ctx.Plix.Services.Get<GridService>().Looks = Looks(_world.Ctx.Configs);
    }

    private void Restart()
    {
        _world.Ctx.PlixPools.GetSignalWrite<RestartLocCmd>().Add();
        StepWhile(() => States.State != EState.Build);
    }

    /// <summary>
    /// Expects the battle to be in Build, from where one state change leads to Fight.
    /// </summary>
    private void ReachFight()
    {
        _world.Ctx.PlixPools.GetNfSignalWrite<ChangeStateCmd>().AddNf();
        StepWhile(() => States.State != EState.Fight);
    }

    /// <summary>One-second frames, so the toolkit's clock reaches its next whole minute quickly.</summary>
    private void PassGameMinute()
    {
        var step = _world.Host.TimeStep;
        _world.Host.TimeStep = 1f;
        // 61 seconds contain at least one whole-minute mark wherever the clock stands. They can
        // contain two, so the tests read the last event. The old step length is restored
        // afterwards.
        _world.Host.Step(61);
        _world.Host.TimeStep = step;
    }

    private void StepWhile(Func<bool> condition)
    {
        // The condition is checked before each step, so no frame is spent when it is already
        // false. The check after the loop also accepts a state reached on the very last frame.
        for (var i = 0; i < MaxFrames && condition(); i++)
        {
            _world.Host.Step();
        }

        Assert.False(condition(), "still waiting after " + MaxFrames + " frames");
    }

    private List<IReadOnlyList<string>> GameParams(string eventName)
    {
        var events = new List<IReadOnlyList<string>>();
        var path = Path.Combine(_dataDir, QorAnlServiceClient.FileName);
        // No file means that nothing has been reported yet, which counts as an empty list.
        if (!File.Exists(path))
        {
            return events;
        }

        foreach (var line in File.ReadLines(path))
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.GetProperty("kind").GetString() != "event" || root.GetProperty("name").GetString() != eventName)
            {
                continue;
            }

            // The raw JSON text is kept, so true and 1.5 appear just as written. ToList has to run
            // inside the loop, because the elements can't be read once the document is disposed.
            events.Add(root.GetProperty("params").EnumerateObject()
                .Where(p => !p.Name.StartsWith(CommonParamsPrefix, StringComparison.Ordinal))
                .Select(p => p.Name + "=" + p.Value.GetRawText())
                .ToList());
        }

        return events;
    }
}
