/*
 * Builds the engine, starts its runtime, opens the window, builds the scene and hands control to
 * WindowLoop until it ends. The short Run overload only supplies GameScene.Build as the scene
 * builder. Failure to open the window or to write the screenshot goes to standard error and gives
 * ExitFailed; otherwise the result is ExitOk. Scopes unwind in reverse: renderer, window, signals,
 * runtime.
 */
using Engine.Core;
using Engine.Scenes;
using Game.Shell;

namespace App;

/// <summary>Runs the engine in a native window through Raylib.</summary>
public static class WindowHost
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;
    private const string Title = "Base Defence";

    public static int Run(HostOptions options) => Run(options, scene => GameScene.Build(scene, options.IsQaConsoleOn));

    /// <summary>Runs the window with the scene <paramref name="buildScene"/> makes once the window is open.</summary>
    public static int Run(HostOptions options, Action<Scene> buildScene)
    {
        ArgumentNullException.ThrowIfNull(buildScene);
        var engine = CreateEngine(options);
        using var runtime = ProgramRuntime.Start(engine);
        var renderer = new RaylibRenderer();
        using var signals = new TerminationSignals();
        if (!RaylibWindow.TryOpen(DefaultWidth, DefaultHeight, Title, renderer, signals, out var window, out var whyNot))
        {
            Console.Error.WriteLine($"BaseDefence: cannot open the window: {whyNot}");
            return Program.ExitFailed;
        }

        using (window)
        {
            // Textures go before the window that owns them.
            using var textures = renderer;
            // Set before the scene is built, so buildScene runs with the engine's renderer in
            // place.
            engine.Renderer = renderer;
            buildScene(engine.Scene);
            var at = Raylib_cs.Raylib.GetWindowPosition();
            engine.Log.Log($"window open at {at.X},{at.Y}");
            // False means only that the screenshot failed; the early return still disposes the
            // renderer and then the window.
            if (!new WindowLoop(engine, window).Run(options.Frames, options.ScreenshotPath))
            {
                Console.Error.WriteLine($"BaseDefence: could not write the screenshot to '{options.ScreenshotPath}'");
                return Program.ExitFailed;
            }
        }

        return Program.ExitOk;
    }

    public static EngineLoop CreateEngine(HostOptions options) => new(new EngineOptions { Seed = options.Seed });
}
