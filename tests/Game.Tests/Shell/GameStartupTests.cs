/*
 * Runs the game's start-up through GameLaunch on a headless host and checks its step order, its
 * failures, its saved data and the frames that follow. Most tests call RunToFirstGameFrame and
 * then read the startup object, its context or the events of a RecordingGameStartup. The crash
 * tests use StepUntilCrash instead, because their start-up never finishes. A test that needs an
 * extra screen adds it through Host.Invoke before the first step. Tests with two launches share
 * one data folder, and close the first launch so that the second reads what is on disk.
 */
using System.Globalization;
using System.Numerics;
using Game.Background.Tooltips;
using Game.Configs.Loading;
using Game.Models;
using Game.Screens;
using Game.Shared.Comps;
using Game.Shell;
using Game.Tests.Support;
using Plix.Pools;
using Qor.Services.Saves;
using Qor.Ui.Views;

namespace Game.Tests.Shell;

/// <summary>The game's whole start-up on the headless host, from the scene's creation to the game frames and back.</summary>
public sealed class GameStartupTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no two cases share a folder,
    /// while two launches inside one test do.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "game-startup-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A missing folder is passed over too, since DirectoryNotFoundException is an IOException.
    /// </summary>
    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataDir, true);
        }
        catch (IOException)
        {
            // a file still held by background work; the temp folder is cleaned by the OS
        }
    }

    // The table of the game's start-up: each step as it is entered (with its span start and time-out where it has
    // them), then the progress value it shows.
    private static readonly string[] _order =
    [
        "step tester 0 2", "p 0.05",
        "step game settings",
        "step display handler", "p 0.15",
        "step gdpr", "p 0.2",
        "step ads", "p 0.25",
        "step culture", "p 0.3",
        "step country 0.3 3", "p 0.35",
        "step lang", "p 0.4",
        "step privacy policy", "p 0.45",
        "step game ver", "p 0.5",
        "step saves", "p 0.55",
        "step config", "p 0.6",
        "step conversion", "p 0.65",
        "step time", "p 0.7",
        "step payments none", "p 0.75",
        "step analytics", "p 0.8",
    ];

    [Fact]
    public void The_steps_run_one_after_another_in_order_each_showing_its_progress_and_waiting_a_frame()
    {
        // The recorder joins floats into step names in the current culture, so 0.3 would read
        // "0,3" where the decimal sign is a comma and the order table would not match. The finally
        // block puts the old culture back for later tests.
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            var startup = new RecordingGameStartup();
            using var launch = GameLaunch.Start(_dataDir, startup);
            launch.RunToFirstGameFrame();

            var events = startup.Events;
            // Only the names are compared here; the frame numbers are left to the loop below.
            Assert.Equal(_order, events.Select(e => e.Event));

            // After each progress value but the conversion's, the next step begins in a later frame.
            for (var i = 0; i < events.Count - 1; i++)
            {
                // Step entries begin with "step", so a leading 'p' picks out progress values, not
                // "step payments none". The loop ends one short of the last event, which has no
                // successor to compare with.
                if (events[i].Event.StartsWith('p') && events[i].Event != "p 0.65")
                {
                    // If "p 0.2" was shown in frame 10, "step ads" must be entered in frame 11 or
                    // later.
                    Assert.True(events[i + 1].Frame > events[i].Frame, events[i].Event + " then " + events[i + 1].Event + " in one frame");
                }
            }

            Assert.Equal("80 %", startup.LoadingSplash!.ProgressText);
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Start_up_fills_the_scene_context_and_reaches_the_main_group()
    {
        using var launch = GameLaunch.Start(_dataDir);
        launch.RunToFirstGameFrame();

        var startup = launch.Startup;
        var ctx = startup.Ctx!;
        Assert.Equal((int)EFeaturesGroup.Main, ctx.Plix.ActiveFeaturesGroupId);
        // The data folder is empty at this point, so the launch has no saves to load and the
        // location below starts at zeros.
        Assert.True(ctx.IsNewGame);
        Assert.False(ctx.IsTester);
        Assert.Equal((false, false), (ctx.UseDummyAdScreen, ctx.IsSkipTutor));
        Assert.Same(startup.Cfgs, ctx.Configs);
        Assert.Equal((0, 0, 0), (ctx.Models.Game!.Loc!.AreaIdx, ctx.Models.Game.Loc.LocIdx, ctx.Models.Game.Loc.Attempts));
        Assert.Equal(1f, launch.Host.Time.TimeScale);
        Assert.False(startup.BugCatcher!.IsShown);

        // The loading splash is checked only after a further 0.2 seconds of host time, not in the
        // first game frame itself.
        launch.Host.RunFor(0.2f);
        Assert.False(startup.LoadingSplash!.IsShown);
        Assert.True(ctx.Ui.Get<UiTooltipsScreen>().IsShown);
    }

    [Theory]
    [InlineData("tester")]
    [InlineData("game settings")]
    [InlineData("display handler")]
    [InlineData("gdpr")]
    [InlineData("ads")]
    [InlineData("culture")]
    [InlineData("country")]
    [InlineData("lang")]
    [InlineData("privacy policy")]
    [InlineData("game ver")]
    [InlineData("saves")]
    [InlineData("config")]
    [InlineData("conversion")]
    [InlineData("time")]
    [InlineData("payments")]
    [InlineData("analytics")]
    public void A_failure_in_any_step_reaches_the_crash_overlay_and_the_game_never_runs(string step)
    {
        // FailAt is matched as a prefix, so "country" also fails the step recorded as "country 0.3
        // 3", and "payments" the one recorded as "payments none".
        var startup = new RecordingGameStartup { FailAt = step };
        using var launch = GameLaunch.Start(_dataDir, startup);
        StepUntilCrash(launch);

        Assert.Contains("step " + step + " failed", startup.BugCatcher!.StackText, StringComparison.Ordinal);
        // The recorder adds the event before it throws, so the failing step being last proves that
        // no later step was entered and no further progress was shown.
        Assert.StartsWith("step " + step, startup.Events[^1].Event, StringComparison.Ordinal);
        Assert.False(startup.IsStartupDone);
        // Five more frames give the game loop a chance to run, which makes the zero count below
        // meaningful.
        launch.Host.Step(5);
        Assert.Equal(0, startup.RunCount);
    }

    [Fact]
    public void A_screen_that_is_not_a_game_screen_stops_the_building_of_the_contexts_on_the_crash_overlay()
    {
        var startup = new RecordingGameStartup();
        using var launch = GameLaunch.Start(_dataDir, startup);
        // The screen is added before any frame is stepped, so it is already in the scene when the
        // contexts are built after the last start-up step.
        launch.Host.Invoke(() => launch.Host.Scene.Create("foreign_screen").AddComponent<ForeignScreen>());
        StepUntilCrash(launch);

        Assert.Contains(nameof(InvalidCastException), startup.BugCatcher!.StackText, StringComparison.Ordinal);
        // The final progress value shows that every recorded step had finished, so the failure
        // belongs to the building of the contexts.
        Assert.Equal("p 0.8", startup.Events[^1].Event);
        Assert.False(startup.IsStartupDone);
    }

    [Fact]
    public void A_later_launch_applies_the_local_configuration_copy_whose_unknown_buff_type_changes_no_buff()
    {
        // The first launch is closed and disposed before the configuration file is written, so
        // that what it saves on closing does not land on top of the test's copy.
        using (var first = GameLaunch.Start(_dataDir))
        {
            first.RunToFirstGameFrame();
            first.Close();
        }

        File.WriteAllText(Path.Combine(_dataDir, "qor_game_config.json"),
            "{\"ConfigVer\": \"7\", \"Buffs\": {\"RerollsCount\": 4, \"TypeToBuff\": {\"99\": {\"Weight\": 3, \"Rarity\": 0}}}}");
        var shipped = ContentLoader.LoadShipped();
        using var second = GameLaunch.Start(_dataDir);
        second.RunToFirstGameFrame();

        var buffs = second.Startup.Ctx!.Configs.Buffs;
        // The changed reroll count proves that the local copy was applied; without this check,
        // equal weights could also mean that the copy was ignored.
        Assert.Equal(4, buffs.RerollsCount);
        Assert.Equal(shipped.Buffs.AllBuffs.Select(b => (b.Key, b.Value.GetWeight())), buffs.AllBuffs.Select(b => (b.Key, b.Value.GetWeight())));
    }

    [Fact]
    public void Every_screen_is_initialised_once_with_the_scene_context_whose_pools_already_exist()
    {
        var startup = new RecordingGameStartup();
        using var launch = GameLaunch.Start(_dataDir, startup);
        // Assigned inside the Invoke callback and first read after start-up, hence the
        // null-forgiving start value.
        ProbeScreen probe = null!;
        launch.Host.Invoke(() => probe = launch.Host.Scene.Create("probe_screen").AddComponent<ProbeScreen>());
        launch.RunToFirstGameFrame();

        Assert.Equal(1, probe.InitCount);
        Assert.Same(startup.Ctx, probe.Ctx);
        // The probe stored the pools during Init, so this fails if they were created only after
        // the screens were initialised.
        Assert.Same(startup.Ctx!.Plix.Pools, probe.Pools);
    }

    [Fact]
    public void After_start_up_the_ecs_context_runs_once_every_frame()
    {
        var startup = new RecordingGameStartup();
        using var launch = GameLaunch.Start(_dataDir, startup);
        launch.RunToFirstGameFrame();
        // Some frames may have run already, so the test compares against this count: 3 runs here
        // must become 13 after ten steps.
        var runs = startup.RunCount;
        Assert.True(runs >= 1);

        launch.Host.Step(10);
        Assert.Equal(runs + 10, startup.RunCount);
    }

    [Fact]
    public void A_system_that_throws_shows_the_crash_overlay_and_the_frames_signals_are_still_dropped()
    {
        using var launch = GameLaunch.Start(_dataDir);
        launch.RunToFirstGameFrame();
        var ctx = launch.Startup.Ctx!;
        var ent = ctx.Plix.Ecs.CreateEnt();
        // The entity gets a position but no TransformComp, which makes a system that needs both
        // throw in the next frame.
        ctx.Plix.Ecs.GetCompFull<PositionComp>().Add(ent).Pos.SetValue(Vector3.One, true);
        // Added before the failing frame, so finding it gone afterwards shows that the clean-up of
        // signals ran in spite of the exception.
        ctx.PlixPools.GetSignalWrite<ProbeSignal>().Add();

        launch.Host.Step();

        Assert.True(launch.Startup.BugCatcher!.IsShown);
        Assert.Contains("does not have TransformComp", launch.Startup.BugCatcher.StackText, StringComparison.Ordinal);
        Assert.True(ctx.PlixPools.GetSignalRead<ProbeSignal>().IsEmpty);
        // The crash also stops the game clock, which stands at 1 after a normal start-up.
        Assert.Equal(0f, launch.Host.Time.TimeScale);
    }

    [Fact]
    public void A_change_saved_on_closing_is_found_by_the_next_launch_with_no_lost_saves_and_no_consent_splash()
    {
        using (var first = GameLaunch.Start(_dataDir, new RecordingGameStartup()))
        {
            first.RunToFirstGameFrame();
            Assert.Equal(ELoadResult.NoSaves, ((RecordingGameStartup)first.Startup).Saves!.LoadResult);
            first.Host.Step(10);
            // These values differ from a new game's (0, 0, 0), so the second launch can get (0, 1,
            // 3) only from the save. The test makes no save call of its own and relies on Close to
            // write the change.
            first.Startup.Ctx!.Models.Game!.Loc = new ModelLoc { AreaIdx = 0, LocIdx = 1, Attempts = 3 };
            first.Close();
        }

        var startup = new RecordingGameStartup();
        using var second = GameLaunch.Start(_dataDir, startup);
        // Nothing clicks the confirm button here, so a consent splash shown again would hold
        // start-up and this wait would not succeed.
        second.StepUntil(() => startup.IsStartupDone);

        Assert.False(startup.PrivacyPolicySplash!.IsShown);
        Assert.False(startup.Saves!.IsSavesLost);
        Assert.False(startup.Saves.IsNewGame);
        Assert.Equal(ELoadResult.MainLoaded, startup.Saves.LoadResult);
        var loc = startup.Ctx!.Models.Game!.Loc!;
        Assert.Equal((0, 1, 3), (loc.AreaIdx, loc.LocIdx, loc.Attempts));
    }

    /// <summary>
    /// Steps frames until the crash overlay shows. It accepts the consent splash on the way,
    /// because start-up waits there and steps after it would not be reached. The limit is 15
    /// seconds of real time, not a number of frames, and running out of it fails the assertion at
    /// the end.
    /// </summary>
    private static void StepUntilCrash(GameLaunch launch)
    {
        var startup = launch.Startup;
        var deadline = DateTime.UtcNow.AddSeconds(15);
        while (!startup.BugCatcher!.IsShown && DateTime.UtcNow < deadline)
        {
            if (startup.PrivacyPolicySplash!.IsShown)
            {
                launch.Click(startup.PrivacyPolicySplash.ConfirmButton);
            }

            launch.Host.Step();
            // Start-up awaits tasks, so a short real pause lets work outside the frame loop move
            // on between frames.
            Thread.Sleep(1);
        }

        Assert.True(startup.BugCatcher.IsShown, "the crash overlay did not show");
    }

    [Fact]
    public void The_consent_splash_holds_start_up_on_the_first_launch_until_accepted()
    {
        using var launch = GameLaunch.Start(_dataDir);
        var startup = launch.Startup;
        launch.StepUntil(() => startup.PrivacyPolicySplash!.IsShown);
        // With no click for 120 frames, start-up must still be waiting; the click below is what
        // releases it.
        launch.Host.Step(120);

        Assert.False(startup.IsStartupDone);
        Assert.True(startup.LoadingSplash!.IsShown);

        launch.Click(startup.PrivacyPolicySplash!.ConfirmButton);
        launch.StepUntil(() => startup.IsStartupDone);
        Assert.False(startup.PrivacyPolicySplash.IsShown);
    }

    private struct ProbeSignal : IPlixEntrySignal;

    /// <summary>
    /// Derives from UiQorView directly and not from UiView, which is what makes the building of the
    /// contexts fail.
    /// </summary>
    private sealed class ForeignScreen : UiQorView;

    /// <summary>
    /// Keeps what Init received, and how often it was called, for the test to compare with the
    /// finished context.
    /// </summary>
    private sealed class ProbeScreen : UiView
    {
        public int InitCount { get; private set; }

        public ICtxForUi? Ctx { get; private set; }

        public PlixPoolsContext? Pools { get; private set; }

        public override void Init(ICtxForUi ctx)
        {
            InitCount++;
            Ctx = ctx;
            Pools = ctx.PlixPools;
        }
    }
}
