namespace Engine.Core;

/// <summary>The host's drawing backend, called at the draw step of every frame.</summary>
public interface IRenderer
{
    void BeginFrame();

    /// <summary>Called for every live debug shape, in ascending sorting order (creation order among equals).</summary>
    void DrawShape(in ShapeDraw shape);

    void EndFrame();
}
