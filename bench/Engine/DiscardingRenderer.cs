using Engine.Core;
using Engine.Rendering;
using Engine.Text;

namespace Bench.Engine;

/// <summary>A renderer that takes the draw list and draws nothing, so a benchmark measures the engine alone.</summary>
public sealed class DiscardingRenderer : IRenderer
{
    public void BeginFrame(int screenWidth, int screenHeight)
    {
    }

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
    }
}
