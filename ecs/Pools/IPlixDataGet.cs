namespace Plix.Pools;

/// <summary>Reading view of persistent data records addressed by <see cref="PlixDataPtr"/>.</summary>
public interface IPlixDataGet<T>
    where T : struct, IPlixEntryData
{
    bool IsEmpty { get; }

    int Count { get; }

    PlixPool<T>.Enumerator GetEnumerator();

    /// <summary>The handle of the record under the cursor of an open iteration (-1: the innermost).</summary>
    PlixDataPtr GetPtr(int iteratorLevel = -1);

    bool IsPtrValid(PlixDataPtr ptr);

    bool IsPtrValid(PlixDataPtr? ptr);

    ref T Get(PlixDataPtr ptr);

    ref T Get(PlixDataPtr? ptr);

    void Remove(int iteratorLevel = -1);

    /// <summary>Removes the record of a valid handle; an invalid handle is ignored.</summary>
    void Remove(PlixDataPtr ptr);

    void RemoveAll();

    ref T GetAny();

    void Sort(Comparison<T> comp);
}
