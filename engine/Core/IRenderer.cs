using Engine.Text;

namespace Engine;

/// <summary>The host's drawing backend, called at the draw step of every frame.</summary>
public interface IRenderer
{
    void BeginFrame();

    /// <summary>Called for every live debug shape, in ascending sorting order (creation order among equals).</summary>
    void DrawShape(in ShapeDraw shape);

    /// <summary>Draws a laid-out text's glyphs and underlines.</summary>
    void DrawText(in TextDraw draw);

    void EndFrame();
}
