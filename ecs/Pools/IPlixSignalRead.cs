namespace Plix.Pools;

/// <summary>A system's reading view of one same-frame signal type.</summary>
public interface IPlixSignalRead<T>
    where T : struct, IPlixEntrySignal
{
    bool IsEmpty { get; }

    int Count { get; }

    PlixPool<T>.Enumerator GetEnumerator();

    /// <summary>The first record in visiting order; "Signal is empty!" when there is none.</summary>
    ref T GetAny();

    void Sort(Comparison<T> comp);

    /// <summary>Removes the record under the cursor of an open iteration (-1: the innermost) when the outermost ends.</summary>
    void Remove(int iteratorLevel = -1);

    void RemoveAll();
}
