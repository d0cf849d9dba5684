using Engine.Rendering;
using Engine.Scenes;
using Game.Background.Tooltips;
using Game.Battle.Tutor;
using Game.Builders;
using Game.Configs.Loading;
using Game.Qa;
using Game.World;
using Qor.Services.Helpers;
using Qor.Services.Privacy;
using Qor.Services.Qa;
using Qor.Services.Startup;
using Qor.Ui.Display;

namespace Game.Shell;

/// <summary>
/// The start-up scene: a camera and the main canvas, the display handler, the screen registry with its screens,
/// the world views' root, the scene context, the loading and consent splashes, the QA console with the game's
/// manager, the crash overlay and, last, the start-up object, whose creation starts the start-up sequence. With
/// <c>isQaConsoleOn</c> the QA console is set up at once, so a tester also sees the logs of a start-up that fails.
/// </summary>
public static class GameScene
{
    public const int MainCanvasSortOrder = 0;

    public static GameStartup Build(Scene scene, bool isQaConsoleOn = false) => Build(scene, new GameStartup(), isQaConsoleOn);

    /// <summary>
    /// The tutorial lifts the buildings it points at from their own layer to the one in front; the fight (units,
    /// shots, effects, bars) draws over every building but under that.
    /// </summary>
    public static void AddSortingLayers(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        scene.Loop.Graphics.SortingLayers.Add(TutorService.BuildingsSortingLayer);
        scene.Loop.Graphics.SortingLayers.Add(WorldTemplates.FightSortingLayer);
        scene.Loop.Graphics.SortingLayers.Add(TutorService.UiSortingLayer);
    }

    /// <summary>The scene around a given start-up object, which is created last; its configuration root is the shipped content unless set.</summary>
    public static GameStartup Build(Scene scene, GameStartup startup, bool isQaConsoleOn = false)
    {
        AddSortingLayers(scene);
        var camera = scene.Create("main_camera").AddComponent<Camera>();
        camera.Background = new Engine.Core.Color(0.12f, 0.16f, 0.14f);
        var mainCanvas = QorUiKit.CreateCanvas(scene, "main_canvas", MainCanvasSortOrder);

        var display = scene.Create("qor_display_handler").AddComponent<QorDisplayHandler>();
        display.MainCamera = camera;
        display.MainCanvasRT = mainCanvas.RectTransform!;

        startup.Cfgs ??= ContentLoader.LoadShipped();
        var views = GameWorldScene.Build(scene, startup.Cfgs, camera);
        UiTooltipsScreenBuilder.Build(scene);
        var ctx = scene.Create("game_ctx").AddComponent(new GameCtx { Ui = views.Ui, World = views.World });
        startup.Views = views;

        var qa = scene.Create("qor_qa_manager").AddComponent(new GameQaManager { Console = QorQaConsole.Create(scene) });
        startup.LoadingSplash = QorStartupSplash.Create(scene);
        startup.PrivacyPolicySplash = QorPrivacyPolicySplash.Create(scene);
        startup.BugCatcher = QorBugCatcher.Create(scene);
        startup.QaManager = qa;
        startup.DisplayHandler = display;
        startup.Ctx = ctx;
        scene.Create("game_startup").AddComponent(startup);

        // After the start-up object's creation, which reserves the console's log link.
        if (isQaConsoleOn)
        {
            qa.InitConsole();
        }

        return startup;
    }
}
