using System.Numerics;
using Engine.Input;

namespace App.Tests.UiFixture;

/// <summary>A real window whose pointer follows a script instead of the mouse, with a fixed frame time and captures
/// of chosen frames, so a run under a virtual display repeats exactly.</summary>
public sealed class ScriptedWindow(IHostWindow inner, Func<int, (Vector2 Pointer, bool Down)> pointer, IReadOnlyDictionary<int, string> captures) : IHostWindow
{
    private int _frame;

    public bool CloseRequested => false;

    public bool IsMinimised => false;

    public bool IsFocused => true;

    public float FrameTime => 1f / 60f;

    public bool CaptureFailed => inner.CaptureFailed;

    public void SetTargetFrameRate(int framesPerSecond) => inner.SetTargetFrameRate(framesPerSecond);

    public void ReadScreen(Engine.Rendering.Screen screen) => inner.ReadScreen(screen);

    public void ReadInput(InputState input)
    {
        _frame++;
        var (at, down) = pointer(_frame);
        input.SetPointerPosition(at);
        input.SetPointerDown(down);
        if (captures.TryGetValue(_frame, out var path))
        {
            inner.CaptureNextFrame(path);
        }
    }

    public void CaptureNextFrame(string path) => inner.CaptureNextFrame(path);
}
