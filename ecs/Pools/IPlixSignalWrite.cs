namespace Plix.Pools;

/// <summary>A system's writing view of one same-frame signal type.</summary>
public interface IPlixSignalWrite<T>
    where T : struct, IPlixEntrySignal
{
    /// <summary>A zeroed record to fill at once; readable until the end of the frame.</summary>
    ref T Add();
}
