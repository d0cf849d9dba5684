using Engine.Core;
using Engine.Hosting;
using Engine.Logging;
using Engine.Rendering;
using Engine.Scenes;
using Game.Background.Tooltips;
using Game.Battle.Buildings;
using Game.Battle.Grid;
using Game.Builders;
using Game.Configs.Loading;
using Game.Models;
using Game.Screens;
using Game.Shell;
using Qor.Services.Helpers;
using Qor.Services.Platform;
using Qor.Ui.Display;

namespace Game.Tests.Support;

/// <summary>
/// The game's contexts on the headless host without the toolkit's start-up: the screen registry with the tooltips
/// overlay and a test screen, the world root, the display handler and the scene context, initialised in start-up's order, with the ECS
/// context run once per host frame from the frame's update; the grid and building looks are set as start-up sets them.
/// </summary>
internal sealed class ShellWorld : IDisposable
{
    /// <param name="setUp">Changes the scene context before the ECS context reads it.</param>
    /// <param name="dataDir">The data folder, for what the toolkit writes to files; the engine's default when none.</param>
    public ShellWorld(Action<GameCtx>? setUp = null, string? dataDir = null)
    {
        Host = new HeadlessHost(new EngineOptions { DataFolder = dataDir, LogOutput = TextWriter.Null, LogError = TextWriter.Null });
        Host.SetScreen(540, 960);
        Host.Engine.Log.MessageReceived += (message, _, type) => Logs.Add((message, type));
        Runtime = new QorRuntime(Host.Engine).Enter();
        var scene = Host.Scene;
        GameScene.AddSortingLayers(scene);
        var configs = ContentLoader.LoadShipped();
        var camera = scene.Create("main_camera").AddComponent<Camera>();
        var views = GameWorldScene.Build(scene, configs, camera);
        Tooltips = UiTooltipsScreenBuilder.Build(scene);
        Screen = scene.Create("test_screen").AddComponent<TestScreen>();
        Ctx = scene.Create("game_ctx").AddComponent(new GameCtx { Ui = views.Ui, World = views.World });
        Ctx.Configs = configs;
        Ctx.DisplayHandler = CreateDisplay(camera);
        Ctx.Models = new ModelsCtx();
        Ctx.Plix = new PlixCtx();
        Ctx.AnalyticsManager = AnlSetup.Create(false);
        setUp?.Invoke(Ctx);
        Ctx.Ui.Init(Ctx);
        Ctx.World.Init(Ctx);
        Ctx.Plix.Init(Ctx, Ctx);
        Ctx.Plix.Services.Get<GridService>().Looks = new GridLooks(views.CellTemplates, views.Looks);
        Ctx.Plix.Services.Get<BuildingsService>().Looks = new BuildingLooks(views.Looks);
        scene.Create("plix_runner").AddComponent(new PlixRunner(Ctx));
    }

    public HeadlessHost Host { get; }

    public QorRuntime Runtime { get; }

    public GameCtx Ctx { get; }

    public UiTooltipsScreen Tooltips { get; }

    public TestScreen Screen { get; }

    public List<(string Message, LogType Type)> Logs { get; } = [];

    /// <summary>Activates the Main group and lets the tooltips overlay open, so later frames start quiet.</summary>
    public ShellWorld Started()
    {
        Ctx.Plix.RequestFeaturesGroupSwitchOnNextRun((int)EFeaturesGroup.Main);
        Host.Step(3);
        return this;
    }

    public void Dispose() => Runtime.Dispose();

    // The board's pointer reads the world position through it, as in the real start-up.
    private QorDisplayHandler CreateDisplay(Camera camera)
    {
        var display = Host.Scene.Create("qor_display_handler").AddComponent<QorDisplayHandler>();
        display.MainCamera = camera;
        display.MainCanvasRT = QorUiKit.CreateCanvas(Host.Scene, "main_canvas", GameScene.MainCanvasSortOrder).RectTransform!;
        var init = display.StartRoutine(display.CrInit());
        Host.StepUntil(() => !init.IsRunning);
        return display;
    }

    /// <summary>A plain screen of the test scene.</summary>
    internal sealed class TestScreen : UiView
    {
        public ICtxForUi? InitCtx { get; private set; }

        public override void Init(ICtxForUi ctx) => InitCtx = ctx;
    }

    // As start-up runs it: a throwing system still lets the pools take their frame-end step, so one fault is not
    // handled again in every later frame.
    private sealed class PlixRunner(GameCtx ctx) : Component
    {
        protected override void OnUpdate()
        {
            try
            {
                ctx.Plix.Run();
            }
            catch
            {
                ctx.Plix.Pools.OnNextFrame();
                throw;
            }
        }
    }
}
