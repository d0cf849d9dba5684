using Engine.Rendering;
using Engine.Text;

namespace Engine.Core;

/// <summary>The host's drawing backend. At the draw step of every frame the engine replays its
/// <see cref="DrawList"/> into it; everything arrives in host pixels, origin top-left, y down.</summary>
public interface IRenderer
{
    void BeginFrame(int screenWidth, int screenHeight);

    /// <summary>A camera starts; the sprites that follow are its own, clipped to its viewport by a scissor command.</summary>
    void BeginCamera(in CameraDraw camera);

    void DrawSprite(in SpriteDraw sprite);

    void DrawImage(in ImageDraw image);

    /// <summary>Clips the draws that follow, or stops clipping.</summary>
    void SetScissor(in ScissorDraw scissor);

    /// <summary>Draws a laid-out text's glyphs and underlines.</summary>
    void DrawText(in TextDraw draw);

    void EndFrame();
}
