using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.Text;

namespace App.Tests;

/// <summary>
/// A scripted window that is also the engine's renderer, as the real one is: what it reports depends
/// on the number of the frame about to be drawn (from 1), and a capture is taken when a frame is drawn.
/// </summary>
public sealed class FakeWindow : IHostWindow, IRenderer
{
    private string? _pendingCapture;

    public int? CloseAtFrame { get; set; }

    public Func<int, bool> MinimisedAt { get; set; } = _ => false;

    public Func<int, bool> FocusedAt { get; set; } = _ => true;

    public bool FailCaptures { get; set; }

    public List<int> FrameRates { get; } = [];

    /// <summary>The frames captured, and the path each went to.</summary>
    public List<(int Frame, string Path)> Captures { get; } = [];

    public int FramesDrawn { get; private set; }

    private int NextFrame => FramesDrawn + 1;

    public bool CloseRequested => NextFrame >= CloseAtFrame;

    public bool IsMinimised => MinimisedAt(NextFrame);

    public bool IsFocused => FocusedAt(NextFrame);

    public float FrameTime => 1f / 60f;

    public bool CaptureFailed => FailCaptures && Captures.Count > 0;

    public void SetTargetFrameRate(int framesPerSecond) => FrameRates.Add(framesPerSecond);

    public void ReadScreen(Screen screen)
    {
    }

    public void ReadInput(InputState input)
    {
    }

    public void CaptureNextFrame(string path) => _pendingCapture = path;

    public void BeginFrame(int screenWidth, int screenHeight) => FramesDrawn++;

    public void BeginCamera(in CameraDraw camera)
    {
    }

    public void DrawSprite(in SpriteDraw sprite)
    {
    }

    public void DrawImage(in ImageDraw image)
    {
    }

    public void SetScissor(in ScissorDraw scissor)
    {
    }

    public void DrawText(in TextDraw draw)
    {
    }

    public void EndFrame()
    {
        if (_pendingCapture is { } path)
        {
            Captures.Add((FramesDrawn, path));
            _pendingCapture = null;
        }
    }
}
