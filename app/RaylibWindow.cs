/*
 * Puts Raylib's process-wide window behind IHostWindow. TryOpen is the way to an instance: it
 * checks the display, opens the window and returns either the window or a reason. From then on the
 * members query Raylib directly, while capture requests and failures go through the renderer
 * passed to TryOpen.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Input;
using Raylib_cs;

namespace App;

/// <summary>The native window: opening and closing it, its state, frame pacing and input.</summary>
public sealed class RaylibWindow : IHostWindow, IDisposable
{
    private const int MinWidth = 180;
    private const int MinHeight = 320;

    // The window library reports no monitor density on every platform; desktop monitors are near this.
    private const float DesktopDpi = 96f;

    private readonly RaylibRenderer _renderer;
    private readonly TerminationSignals _signals;
    /// <summary>
    /// Starts at a value no sensible rate equals, so the first SetTargetFrameRate call gets
    /// through, even with 0.
    /// </summary>
    private int _targetFrameRate = -1;

    private RaylibWindow(RaylibRenderer renderer, TerminationSignals signals)
    {
        _renderer = renderer;
        _signals = signals;
    }

    public bool CloseRequested => Raylib.WindowShouldClose() || _signals.Requested;

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public bool IsFocused => Raylib.IsWindowFocused();

    public float FrameTime => Raylib.GetFrameTime();

    public bool CaptureFailed => _renderer.CaptureFailed;

    public static bool TryOpen(
        int width,
        int height,
        string title,
        RaylibRenderer renderer,
        TerminationSignals signals,
        [NotNullWhen(true)] out RaylibWindow? window,
        [NotNullWhen(false)] out string? whyNot)
    {
        window = null;
        // A display that cannot be opened ends the attempt here, with its reason in whyNot, before
        // Raylib is touched.
        if (!X11Display.TryOpen(out var display, out whyNot))
        {
            return false;
        }

        // Disposed when the method returns, on success or failure, so the connection spans
        // InitWindow.
        using var keepServerUp = display;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib reads these flags while creating the window, so they must be set before
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
        Raylib.InitWindow(width, height, title);
        // InitWindow returns nothing, so this is how a failed start is noticed.
        if (!Raylib.IsWindowReady())
        {
            whyNot = "the window library failed to start";
            return false;
        }

        Raylib.SetWindowMinSize(MinWidth, MinHeight);
        // Escape is a game key here, not a way to quit without asking.
        Raylib.SetExitKey(KeyboardKey.Null);
        window = new RaylibWindow(renderer, signals);
        return true;
    }

    public void SetTargetFrameRate(int framesPerSecond)
    {
        if (framesPerSecond != _targetFrameRate)
        {
            _targetFrameRate = framesPerSecond;
            Raylib.SetTargetFPS(framesPerSecond);
        }
    }

    /// <summary>
    /// A width or height of 0 is passed on as 1, so the engine does not get an empty screen.
    /// </summary>
    public void ReadScreen(Engine.Rendering.Screen screen) =>
        screen.SetSize(Math.Max(1, Raylib.GetScreenWidth()), Math.Max(1, Raylib.GetScreenHeight()), DesktopDpi);

    public void ReadInput(InputState input) => RaylibInput.ReadInto(input);

    /// <summary>
    /// Taken at the renderer's next EndFrame; a second request before then replaces the first.
    /// </summary>
    public void CaptureNextFrame(string path) => _renderer.CapturePath = path;

    /// <summary>
    /// The graphics context goes with the window, so textures must be unloaded before this call.
    /// </summary>
    public void Dispose() => Raylib.CloseWindow();
}
