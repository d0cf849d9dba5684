namespace Plix.Pools;

/// <summary>The pools context's view of every pool: the frame-end step and the clearing.</summary>
internal interface IPlixPoolInternal
{
    void OnNextFrame();

    void Clear();
}
