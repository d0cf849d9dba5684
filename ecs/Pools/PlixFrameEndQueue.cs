namespace Plix.Pools;

/// <summary>
/// The pools written to since their last frame-end step. A pool left alone since its step holds nothing to drop
/// or promote, so the frame end walks these few rather than every pool of the context.
/// </summary>
internal sealed class PlixFrameEndQueue
{
    private IPlixPoolInternal?[] _queued = new IPlixPoolInternal?[16];
    private IPlixPoolInternal?[] _running = new IPlixPoolInternal?[16];
    private int _count;

    internal int Count => _count;

    public void Add(IPlixPoolInternal pool)
    {
        if (_count == _queued.Length)
        {
            Array.Resize(ref _queued, _count * 2);
        }

        _queued[_count++] = pool;
    }

    /// <summary>Steps every queued pool once; a pool still holding records after its step queues itself again.</summary>
    public void RunFrameEnd()
    {
        (_running, _queued) = (_queued, _running);
        var count = _count;
        _count = 0;
        if (_queued.Length < _running.Length)
        {
            Array.Resize(ref _queued, _running.Length);
        }

        for (var i = 0; i < count; i++)
        {
            var pool = _running[i]!;
            _running[i] = null;
            pool.RunFrameEnd();
        }
    }
}
