using System.Globalization;

namespace Plix.Pools;

/// <summary>
/// One pool per record type, made on the first request; that request fixes the pool's kind. Drives the
/// frame-end step of the pools written since their last one, and the clearing of every pool in creation order.
/// </summary>
public sealed class PlixPoolsContext
{
    private readonly Dictionary<Type, IPlixPoolInternal> _map = [];
    private readonly List<IPlixPoolInternal> _all = [];
    private readonly PlixFrameEndQueue _frameEnd = new();

    internal int PoolsCount => _all.Count;

    public IPlixSignalRead<T> GetSignalRead<T>()
        where T : struct, IPlixEntrySignal => GetView<T, PlixSignalPool<T>, IPlixSignalRead<T>>();

    public IPlixSignalWrite<T> GetSignalWrite<T>()
        where T : struct, IPlixEntrySignal => GetView<T, PlixSignalPool<T>, IPlixSignalWrite<T>>();

    public IPlixNfSignalRead<T> GetNfSignalRead<T>()
        where T : struct, IPlixEntryNfSignal => GetView<T, PlixNfSignalPool<T>, IPlixNfSignalRead<T>>();

    public IPlixNfSignalWrite<T> GetNfSignalWrite<T>()
        where T : struct, IPlixEntryNfSignal => GetView<T, PlixNfSignalPool<T>, IPlixNfSignalWrite<T>>();

    public IPlixDataGet<T> GetDataGetter<T>()
        where T : struct, IPlixEntryData => GetView<T, PlixDataPool<T>, IPlixDataGet<T>>();

    public IPlixDataFull<T> GetDataFull<T>()
        where T : struct, IPlixEntryData => GetView<T, PlixDataPool<T>, IPlixDataFull<T>>();

    public void Get<T>(out IPlixSignalRead<T> read)
        where T : struct, IPlixEntrySignal => read = GetSignalRead<T>();

    public void Get<T>(out IPlixSignalWrite<T> write)
        where T : struct, IPlixEntrySignal => write = GetSignalWrite<T>();

    public void Get<T>(out IPlixNfSignalRead<T> read)
        where T : struct, IPlixEntryNfSignal => read = GetNfSignalRead<T>();

    public void Get<T>(out IPlixNfSignalWrite<T> write)
        where T : struct, IPlixEntryNfSignal => write = GetNfSignalWrite<T>();

    public void Get<T>(out IPlixDataGet<T> getter)
        where T : struct, IPlixEntryData => getter = GetDataGetter<T>();

    public void Get<T>(out IPlixDataFull<T> full)
        where T : struct, IPlixEntryData => full = GetDataFull<T>();

    internal int FrameEndQueueCount => _frameEnd.Count;

    /// <summary>
    /// The frame-end step of every pool that has one to take: a same-frame pool drops its records, a next-frame pool
    /// drops the ones read this frame and makes the new ones readable. Each pool's step touches only that pool.
    /// </summary>
    public void OnNextFrame() => _frameEnd.RunFrameEnd();

    public void Clear()
    {
        for (int i = 0; i < _all.Count; i++)
        {
            _all[i].Clear();
        }
    }

    private TView GetView<T, TPool, TView>()
        where TPool : IPlixPoolInternal, new()
    {
        if (!_map.TryGetValue(typeof(T), out IPlixPoolInternal? pool))
        {
            pool = AddPool<T>(new TPool());
        }
        if (pool is TView view)
        {
            return view;
        }
        throw new InvalidCastException(string.Format(
            CultureInfo.InvariantCulture,
            "{0} cannot be used as {1}",
            PlixTypeNames.Short(pool.GetType()),
            PlixTypeNames.Short(typeof(TView))));
    }

    private IPlixPoolInternal AddPool<T>(IPlixPoolInternal pool)
    {
        _map[typeof(T)] = pool;
        _all.Add(pool);
        pool.JoinFrameEnd(_frameEnd);
        return pool;
    }
}
