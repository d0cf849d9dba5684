using Engine.Core;

namespace App;

/// <summary>
/// Drives the engine's frame loop from a window: input, pause on focus loss or minimising, the
/// target frame rate, and an orderly end (pause, then quit) when the window closes or the frame
/// limit is reached. While paused the game runs no frames, as on a phone in the background: the
/// window is only repainted, so nothing moves on after the pause's save and no time is counted twice.
/// </summary>
public sealed class WindowLoop(EngineLoop engine, IHostWindow window)
{
    /// <summary>Used while the game has not set a target frame rate of its own.</summary>
    public const int DefaultFrameRate = 60;

    /// <summary>
    /// Runs until the window is closed or <paramref name="maxFrames"/> frames have been drawn, paused ones
    /// included, so a limited run ends even without focus. The frame in which
    /// the close is noticed still runs, so it is the one <paramref name="screenshotPath"/> captures.
    /// Returns false when the screenshot could not be written.
    /// </summary>
    public bool Run(int? maxFrames, string? screenshotPath)
    {
        var framesRun = 0;
        var last = false;
        while (!last)
        {
            last = window.CloseRequested || (maxFrames is { } max && framesRun + 1 >= max);
            engine.Application.NotifyPause(window.IsMinimised || !window.IsFocused);
            window.SetTargetFrameRate(engine.Time.TargetFrameRate > 0 ? engine.Time.TargetFrameRate : DefaultFrameRate);
            window.ReadScreen(engine.Screen);
            window.ReadInput(engine.Input);
            if (last && screenshotPath is not null)
            {
                window.CaptureNextFrame(screenshotPath);
            }

            if (engine.Application.IsPaused)
            {
                engine.Redraw();
            }
            else
            {
                engine.RunFrame(window.FrameTime);
            }

            framesRun++;
        }

        // Pause first: state is saved on pause, and closing must not lose it.
        engine.Application.NotifyQuit();
        return !window.CaptureFailed;
    }
}
