namespace Plix.Pools;

/// <summary>The data reading view plus adding.</summary>
public interface IPlixDataFull<T> : IPlixDataGet<T>
    where T : struct, IPlixEntryData
{
    ref T Add();

    /// <summary>Adds a record and hands out its handle; refused while the pool is iterated.</summary>
    ref T Add(out PlixDataPtr ptr);
}
