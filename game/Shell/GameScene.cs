using Engine.Rendering;
using Engine.Scenes;
using Game.Qa;
using Qor.Services.Privacy;
using Qor.Services.Qa;
using Qor.Services.Startup;

namespace Game.Shell;

/// <summary>
/// The start-up scene: a camera over the (still empty) game, the loading splash, the consent splash, the QA
/// console with the game's manager, the crash overlay, the display handler and, last, the start-up object,
/// whose creation starts the start-up sequence. With <c>isQaConsoleOn</c> the QA console is set up at once, so a
/// tester also sees the logs of a start-up that fails.
/// </summary>
public static class GameScene
{
    public static GameStartup Build(Scene scene, bool isQaConsoleOn = false) => Build(scene, new GameStartup(), isQaConsoleOn);

    /// <summary>The scene around a given start-up object, which is created last.</summary>
    public static GameStartup Build(Scene scene, GameStartup startup, bool isQaConsoleOn = false)
    {
        var camera = scene.Create("main_camera").AddComponent<Camera>();
        camera.Background = new Engine.Core.Color(0.12f, 0.16f, 0.14f);

        var qa = scene.Create("qor_qa_manager").AddComponent(new GameQaManager { Console = QorQaConsole.Create(scene) });
        startup.LoadingSplash = QorStartupSplash.Create(scene);
        startup.PrivacyPolicySplash = QorPrivacyPolicySplash.Create(scene);
        startup.BugCatcher = QorBugCatcher.Create(scene);
        startup.QaManager = qa;
        startup.DisplayHandler = scene.Create("qor_display_handler").AddComponent<QorStartupDisplay>();
        scene.Create("game_startup").AddComponent(startup);

        // After the start-up object's creation, which reserves the console's log link.
        if (isQaConsoleOn)
        {
            qa.InitConsole();
        }

        return startup;
    }
}
