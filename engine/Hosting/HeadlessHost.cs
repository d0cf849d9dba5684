using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Scenes;
using Engine.Timing;

namespace Engine.Hosting;

/// <summary>
/// Runs the frame loop without a window at a fixed time step. Tests and benchmarks script the
/// pointer (screen pixels, y up) and keys between frames and step frame by frame. Everything up to the
/// renderer runs as in a window, except that the draw list is built only when something reads it.
/// </summary>
public sealed class HeadlessHost
{
    public const float DefaultTimeStep = 1f / 60f;

    public HeadlessHost(EngineOptions? options = null, float timeStep = DefaultTimeStep)
    {
        if (!(timeStep > 0f) || float.IsPositiveInfinity(timeStep))
        {
            throw new ArgumentOutOfRangeException(nameof(timeStep), timeStep, "time step must be positive and finite");
        }

        TimeStep = timeStep;
        Engine = new EngineLoop(options);
    }

    public EngineLoop Engine { get; }

    /// <summary>Unscaled seconds each frame lasts.</summary>
    public float TimeStep { get; set; }

    public Scene Scene => Engine.Scene;

    public Time Time => Engine.Time;

    public InputState Input => Engine.Input;

    public Rendering.Screen Screen => Engine.Screen;

    /// <summary>Sets the screen's size (and dpi) the cameras and canvases measure against.</summary>
    public void SetScreen(int width, int height, float? dpi = null) => Engine.Screen.SetSize(width, height, dpi);

    /// <summary>Runs <paramref name="frames"/> frames of one time step each.</summary>
    public void Step(int frames = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(frames);
        for (var i = 0; i < frames; i++)
        {
            Engine.RunFrame(TimeStep);
        }
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of unscaled time have passed.</summary>
    public void RunFor(float seconds)
    {
        var end = Engine.Time.UnscaledTime + seconds;
        while (Engine.Time.UnscaledTime < end - 1e-9)
        {
            Engine.RunFrame(TimeStep);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds; false when it still fails after <paramref name="maxFrames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            Engine.RunFrame(TimeStep);
        }

        return condition();
    }

    /// <summary>Runs <paramref name="action"/> on the main thread's context, as code inside a frame would,
    /// so awaits in it resume through the frame loop.</summary>
    public void Invoke(Action action) => Engine.MainThread.Run(action);

    public void MovePointer(Vector2 screenPixels) => Engine.Input.SetPointerPosition(screenPixels);

    public void PointerDown(Vector2 screenPixels)
    {
        Engine.Input.SetPointerPosition(screenPixels);
        Engine.Input.SetPointerDown(true);
    }

    public void PointerUp() => Engine.Input.SetPointerDown(false);

    /// <summary>A press and release at one point: the next frame sees both edges.</summary>
    public void Click(Vector2 screenPixels)
    {
        PointerDown(screenPixels);
        PointerUp();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in a straight line to <paramref name="to"/> over
    /// <paramref name="frames"/> frames and releases there; runs frames + 1 frames in all.</summary>
    public void Drag(Vector2 from, Vector2 to, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        PointerDown(from);
        Step();
        for (var i = 1; i <= frames; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)frames));
            if (i == frames)
            {
                PointerUp();
            }

            Step();
        }
    }

    public void KeyDown(Key key) => Engine.Input.SetKeyDown(key, true);

    public void KeyUp(Key key) => Engine.Input.SetKeyDown(key, false);

    /// <summary>A key tapped between frames: the next frame sees it go down and up.</summary>
    public void TapKey(Key key)
    {
        KeyDown(key);
        KeyUp(key);
    }

    public void Pause(bool paused) => Engine.Application.NotifyPause(paused);

    /// <summary>As closing a window: pause, then quit.</summary>
    public void Close() => Engine.Application.NotifyQuit();
}
