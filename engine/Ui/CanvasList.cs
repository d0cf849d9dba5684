namespace Engine.Ui;

/// <summary>Every canvas of the scene, kept sorted by (sort order, creation); re-sorted only after a change.</summary>
internal sealed class CanvasList
{
    private static readonly Comparison<Canvas> _byOrder = static (a, b) =>
    {
        var c = a.SortOrder.CompareTo(b.SortOrder);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    };

    private Canvas[] _items = new Canvas[16];
    private long _nextSequence;
    private bool _unsorted;

    public int Count { get; private set; }

    /// <summary>Back to front.</summary>
    public ReadOnlySpan<Canvas> Sorted
    {
        get
        {
            if (_unsorted)
            {
                _items.AsSpan(0, Count).Sort(_byOrder);
                _unsorted = false;
            }

            return _items.AsSpan(0, Count);
        }
    }

    public void Add(Canvas canvas)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        canvas.Sequence = _nextSequence++;
        _items[Count++] = canvas;
        _unsorted = true;
    }

    public void MarkUnsorted() => _unsorted = true;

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

    public void FitAllToScreen()
    {
        for (var i = 0; i < Count; i++)
        {
            if (_items[i].IsLive)
            {
                _items[i].FitToScreen();
            }
        }
    }
}
