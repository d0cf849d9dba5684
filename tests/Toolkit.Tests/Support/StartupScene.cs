/*
 * Builds the objects a start-up run needs and wires them into a TestStartup without starting it.
 * The constructor creates the splash, consent screen, bug catcher, camera, canvas and display
 * handler in the environment's scene and assigns them to the start-up object. Start then adds that
 * object to the scene, so scripts, presets and failures can be set between the two steps.
 */
using Engine.Rendering;
using Engine.Ui;
using Qor.Services.Privacy;
using Qor.Services.Startup;
using Qor.Ui.Display;
using Toolkit.Tests.Startup;

namespace Toolkit.Tests.Support;

/// <summary>The start-up scene's parts in one test's headless scene; adding the start-up object starts it.</summary>
internal sealed class StartupScene
{
    public StartupScene(QorTestEnv env, TestStartup? startup = null)
    {
        Env = env;
        env.Host.SetScreen(540, 960);
        var scene = env.Host.Scene;
        Startup = startup ?? new TestStartup();
        Splash = QorStartupSplash.Create(scene);
        Consent = QorPrivacyPolicySplash.Create(scene);
        // Notes the address in Opened instead of opening it, so a test can check which links were
        // followed.
        Consent.Opener = url =>
        {
            Opened.Add(url);
            return true;
        };
        BugCatcher = QorBugCatcher.Create(scene);
        var camera = scene.Create("main_camera").AddComponent<Camera>();
        var canvas = scene.CreateUi("canvas");
        canvas.AddComponent<CanvasScaler>();
        canvas.AddComponent<Canvas>();
        Display = scene.Create("display").AddComponent<QorDisplayHandler>();
        Display.MainCamera = camera;
        Display.MainCanvasRT = canvas.RectTransform!;
        Startup.LoadingSplash = Splash;
        Startup.PrivacyPolicySplash = Consent;
        Startup.BugCatcher = BugCatcher;
        Startup.DisplayHandler = Display;
    }

    public QorTestEnv Env { get; }

    public TestStartup Startup { get; }

    public QorStartupSplash Splash { get; }

    public QorPrivacyPolicySplash Consent { get; }

    public QorBugCatcher BugCatcher { get; }

    public QorDisplayHandler Display { get; }

    public List<string> Opened { get; } = [];

    /// <summary>Creates the start-up object in the scene, which runs its start-up routine.</summary>
    public TestStartup Start()
    {
        // Runs through the environment's Invoke so that the routine's waits resume on the main
        // thread as frames are stepped.
        Env.Invoke(() => Env.Host.Scene.Create("startup").AddComponent(Startup));
        return Startup;
    }
}
