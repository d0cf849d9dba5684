using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.Scenes;
using Game.Builders;
using Game.Configs;
using Game.Configs.Loading;
using Game.Screens;
using Qor.Services.Localization;
using Qor.Ui.Display;

namespace BattleFixture;

/// <summary>
/// The game's scene views from the shipped content in a window at the screen's top-left: the screens and board
/// initialised with a context of the fixture's own, the battle panels asked for and a location's board shown.
/// Logs "panels shown" once the battle panels are up, and "pause shown" and "pause closed" as the pause screen opens and closes.
/// </summary>
public sealed class BattleFixtureScene : Component
{
    public const int AreaIdx = 0;
    public const int LocIdx = 1;

    private FixtureSystems.Context _plix = null!;
    private GameSceneViews _views = null!;
    private ConfigsCtx _configs = null!;
    private QorDisplayHandler _display = null!;
    private bool _wasPauseShown;
    private bool _arePanelsAsked;
    private bool _arePanelsShown;

    public static void Build(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        Raylib_cs.Raylib.SetWindowPosition(0, 0);
        var position = Raylib_cs.Raylib.GetWindowPosition();
        scene.Loop.Log.Log($"fixture window at {position.X},{position.Y}");

        var tables = LocalizationService.Load(LocalizationService.DefaultFolder, ["en", "pt", "ru"], scene.Loop.Log);
        tables.SelectLocale(Environment.GetEnvironmentVariable("BATTLE_FIXTURE_LOCALE") ?? "en");
        QorLocalization.Facility = new QorEngineLocalization(tables);

        var camera = scene.Create("main_camera").AddComponent<Camera>();
        camera.Background = new Color(0.12f, 0.16f, 0.14f);
        var driver = scene.Create("battle_fixture").AddComponent<BattleFixtureScene>();
        driver._configs = ContentLoader.LoadShipped();
        driver._views = GameWorldScene.Build(scene, driver._configs, camera);
        driver._display = driver.Owner.AddComponent<QorDisplayHandler>();
        driver._display.MainCamera = camera;
    }

    protected override void OnStart()
    {
        _plix = new FixtureSystems.Context(_views.Ui);
        var ctx = new FixtureCtx(_views.Ui, _views.World, _configs, _plix.Pools, _display);
        _views.Ui.Init(ctx);
        _views.World.Init(ctx);
        _plix.Init(ctx, ctx);
        _plix.RequestFeaturesGroupSwitchOnNextRun(0);

        GameWorldScene.PreviewLocation(_views, _configs, AreaIdx, LocIdx);
        var top = _views.Ui.Get<UiTopPanel>();
        top.SetMb(25f);
        top.SetWaveCount(1, _configs.Areas.All[AreaIdx].All[LocIdx].Waves.Length);
        top.SetLvl(1);
        top.SetExpAmount(1f, 3f);
        top.SetTimeScale(1f);
        _views.Ui.Get<UiBuildPanel>().SetRerollPrice(_configs.Hand.RerollPrice);
    }

    protected override void OnUpdate()
    {
        _plix.Run();
        if (!_arePanelsAsked)
        {
            // After the first run, whose switch to the group clears the pools.
            GameWorldScene.RequestBattlePanels(_plix.Pools);
            _arePanelsAsked = true;
        }

        if (!_arePanelsShown && _views.Ui.Get<UiTopPanel>().IsShown)
        {
            Loop.Log.Log("panels shown");
            _arePanelsShown = true;
        }

        var isPauseShown = _views.Ui.Get<UiPauseScreen>().IsShown;
        if (isPauseShown != _wasPauseShown)
        {
            Loop.Log.Log(isPauseShown ? "pause shown" : "pause closed");
            _wasPauseShown = isPauseShown;
        }
    }
}
