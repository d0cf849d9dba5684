namespace Plix.Pools;

/// <summary>Reading view of one next-frame signal type: the records written during the previous frame.</summary>
public interface IPlixNfSignalRead<T>
    where T : struct, IPlixEntryNfSignal
{
    bool IsEmpty { get; }

    int Count { get; }

    PlixPool<T>.Enumerator GetEnumerator();

    ref T GetAny();

    void Remove(int iteratorLevel = -1);

    /// <summary>Drops the readable records and also those queued for the next frame.</summary>
    void RemoveAll();
}
