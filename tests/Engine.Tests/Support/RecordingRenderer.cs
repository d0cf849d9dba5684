/*
 * Stands in for a real renderer so that tests can check that frames and sprites reach it, without
 * drawing anything; cameras, images, scissors and text are accepted and ignored.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Engine.Tests.Support;

/// <summary>Counts the frames replayed into it, and optionally notes each frame in a journal.</summary>
public sealed class RecordingRenderer(List<string>? journal = null) : IRenderer
{
    public int Frames { get; private set; }

    public int SpritesInLastFrame { get; private set; }

    private int _sprites;

    public void BeginFrame(int screenWidth, int screenHeight)
    {
        journal?.Add("draw");
        _sprites = 0;
    }

    public void BeginCamera(in CameraDraw camera)
    {
    }

    public void DrawSprite(in SpriteDraw sprite) => _sprites++;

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
        Frames++;
        // Published only here, so a read in the middle of a frame still gives the previous frame's
        // count.
        SpritesInLastFrame = _sprites;
    }
}
