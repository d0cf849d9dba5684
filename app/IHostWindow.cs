using Engine.Input;

namespace App;

/// <summary>What the window loop needs of a native window; the drawing goes through the engine's renderer.</summary>
public interface IHostWindow
{
    /// <summary>The user (or the system) asked the window to close.</summary>
    bool CloseRequested { get; }

    bool IsMinimised { get; }

    bool IsFocused { get; }

    /// <summary>Seconds the previous frame took.</summary>
    float FrameTime { get; }

    void SetTargetFrameRate(int framesPerSecond);

    /// <summary>Writes the window's current size into the engine's screen.</summary>
    void ReadScreen(Engine.Rendering.Screen screen);

    /// <summary>Copies pointer and key state since the last call into <paramref name="input"/>.</summary>
    void ReadInput(InputState input);

    /// <summary>Writes the next frame drawn to a PNG file.</summary>
    void CaptureNextFrame(string path);

    /// <summary>True once a requested capture could not be written.</summary>
    bool CaptureFailed { get; }
}
