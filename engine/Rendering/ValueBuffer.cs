namespace Engine.Rendering;

/// <summary>A growable array of structs reused frame after frame: clearing keeps the storage.</summary>
internal sealed class ValueBuffer<T>
    where T : struct
{
    private T[] _items = new T[64];

    public int Count { get; private set; }

    public ReadOnlySpan<T> Span => _items.AsSpan(0, Count);

    public ref readonly T this[int index] => ref _items[index];

    public int Add(in T item)
    {
        if (Count == _items.Length)
        {
            Array.Resize(ref _items, _items.Length * 2);
        }

        _items[Count] = item;
        return Count++;
    }

    public void Clear() => Count = 0;
}
