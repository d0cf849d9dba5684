using Engine.Text;

namespace Engine.Tests.Support;

/// <summary>Keeps the shapes of the last frame drawn, and optionally notes each frame in a journal.</summary>
public sealed class RecordingRenderer(List<string>? journal = null) : IRenderer
{
    private readonly List<ShapeDraw> _current = [];

    public List<ShapeDraw> LastFrame { get; } = [];

    public int Frames { get; private set; }

    public void BeginFrame()
    {
        journal?.Add("draw");
        _current.Clear();
    }

    public void DrawShape(in ShapeDraw shape) => _current.Add(shape);

    public void DrawText(in TextDraw draw)
    {
    }

    public void EndFrame()
    {
        Frames++;
        LastFrame.Clear();
        LastFrame.AddRange(_current);
    }
}
