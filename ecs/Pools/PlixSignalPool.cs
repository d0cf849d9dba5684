namespace Plix.Pools;

/// <summary>Pool of one same-frame signal type: every record is dropped at the end of its frame.</summary>
internal sealed class PlixSignalPool<T> : PlixPool<T>, IPlixSignalRead<T>, IPlixSignalWrite<T>
    where T : struct, IPlixEntrySignal
{
    public override void OnNextFrame() => Clear();
}
