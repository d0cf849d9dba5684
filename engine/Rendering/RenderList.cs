using Engine.Logging;

namespace Engine.Rendering;

/// <summary>
/// Every renderer of the scene, kept sorted by (sorting layer, sorting order, creation). The sort runs
/// only after an order, a layer or the set of renderers changed, not every frame.
/// </summary>
internal sealed class RenderList
{
    private static readonly Comparison<Renderer> _byDrawOrder = static (a, b) =>
    {
        var c = a.LayerIndex.CompareTo(b.LayerIndex);
        if (c == 0)
        {
            c = a.SortingOrder.CompareTo(b.SortingOrder);
        }

        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private readonly HashSet<string> _warnedLayers = [];
    private Renderer[] _items = new Renderer[64];
    private long _nextSequence;
    private int _layerCount = -1;
    private bool _unsorted;

    public int Count { get; private set; }

    public ReadOnlySpan<Renderer> Items => _items.AsSpan(0, Count);

    public void Add(Renderer renderer)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        renderer.Sequence = _nextSequence++;
        _items[Count++] = renderer;
        _unsorted = true;
    }

    public void MarkUnsorted() => _unsorted = true;

    /// <summary>Drops destroyed renderers; the rest keep their order.</summary>
    public void RemoveDestroyed()
    {
        var kept = 0;
        for (var i = 0; i < Count; i++)
        {
            if (!_items[i].IsRemoved)
            {
                _items[kept++] = _items[i];
            }
        }

        Array.Clear(_items, kept, Count - kept);
        Count = kept;
    }

    public void EnsureSorted(SortingLayers layers, EngineLog log)
    {
        if (!_unsorted && layers.Names.Count == _layerCount)
        {
            return;
        }

        for (var i = 0; i < Count; i++)
        {
            var renderer = _items[i];
            var index = layers.IndexOf(renderer.SortingLayerName);
            if (index < 0)
            {
                index = 0;
                if (_warnedLayers.Add(renderer.SortingLayerName))
                {
                    log.Warning($"sorting layer '{renderer.SortingLayerName}' does not exist; drawing in '{SortingLayers.DefaultName}'");
                }
            }

            renderer.LayerIndex = index;
        }

        _items.AsSpan(0, Count).Sort(_byDrawOrder);
        _layerCount = layers.Names.Count;
        _unsorted = false;
    }
}
