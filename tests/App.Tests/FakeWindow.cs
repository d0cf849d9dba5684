using Engine;

namespace App.Tests;

/// <summary>A scripted window: what it reports depends on the number of the frame about to run (from 1).</summary>
public sealed class FakeWindow : IHostWindow
{
    private readonly EngineLoop _engine;

    public FakeWindow(EngineLoop engine)
    {
        _engine = engine;
    }

    public int? CloseAtFrame { get; init; }

    public Func<int, bool> MinimisedAt { get; init; } = _ => false;

    public Func<int, bool> FocusedAt { get; init; } = _ => true;

    public bool FailCaptures { get; init; }

    public List<int> FrameRates { get; } = [];

    /// <summary>Frame numbers for which a capture was requested, and the path.</summary>
    public List<(int Frame, string Path)> Captures { get; } = [];

    public int FramesStarted { get; private set; }

    private int NextFrame => FramesStarted + 1;

    public bool CloseRequested => NextFrame >= CloseAtFrame;

    public bool IsMinimised => MinimisedAt(NextFrame);

    public bool IsFocused => FocusedAt(NextFrame);

    public float FrameTime => 1f / 60f;

    public bool CaptureFailed => FailCaptures && Captures.Count > 0;

    public void SetTargetFrameRate(int framesPerSecond) => FrameRates.Add(framesPerSecond);

    public void ReadInput(InputState input) => FramesStarted++;

    public void CaptureNextFrame(string path) => Captures.Add((_engine.Time.FrameCount, path));
}
