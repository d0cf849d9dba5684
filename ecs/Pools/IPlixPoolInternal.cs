namespace Plix.Pools;

/// <summary>The pools context's view of every pool: joining the frame-end queue, the frame-end step and the clearing.</summary>
internal interface IPlixPoolInternal
{
    void Clear();

    /// <summary>From now on the pool puts itself in <paramref name="queue"/> when written to, if its kind has a frame-end step.</summary>
    void JoinFrameEnd(PlixFrameEndQueue queue);

    /// <summary>The frame-end step, called by the queue the pool is in.</summary>
    void RunFrameEnd();
}
