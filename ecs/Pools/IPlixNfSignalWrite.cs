namespace Plix.Pools;

/// <summary>Writing view of one next-frame signal type.</summary>
public interface IPlixNfSignalWrite<T>
    where T : struct, IPlixEntryNfSignal
{
    /// <summary>A zeroed record to fill at once; readable during the next frame only.</summary>
    ref T AddNf();
}
