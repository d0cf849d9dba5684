using System.Collections;
using System.Runtime.CompilerServices;

namespace Game.Shared.Collections;

/// <summary>
/// A configured list of distinct enumeration values, held as their integers in configured order.
/// Nothing here refuses duplicates: the content loader checks that each value appears once.
/// </summary>
public sealed class UniqueEnumList<T> : IEnumerable<T>
    where T : struct, Enum
{
    static UniqueEnumList()
    {
        if (Enum.GetUnderlyingType(typeof(T)) != typeof(int))
        {
            throw new NotSupportedException(typeof(T).Name + " is not an enumeration over int");
        }
    }

    public List<int> Values { get; } = [];

    public int Length => Values.Count;

    public int Count => Values.Count;

    public T this[int i]
    {
        get => FromInt(Values[i]);
        set => Values[i] = ToInt(value);
    }

    public void Add(T value) => Values.Add(ToInt(value));

    public bool Contains(T value) => Values.Contains(ToInt(value));

    public int IndexOf(T value) => Values.IndexOf(ToInt(value));

    public T[] ToArray()
    {
        var result = new T[Values.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = FromInt(Values[i]);
        }

        return result;
    }

    public Enumerator GetEnumerator() => new(Values.GetEnumerator());

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private static int ToInt(T value) => Unsafe.BitCast<T, int>(value);

    private static T FromInt(int value) => Unsafe.BitCast<int, T>(value);

    /// <summary>Fails as the inner list's enumerator does when the list changes during the enumeration.</summary>
    public struct Enumerator(List<int>.Enumerator inner) : IEnumerator<T>
    {
        private List<int>.Enumerator _inner = inner;

        public readonly T Current => FromInt(_inner.Current);

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => _inner.MoveNext();

        public void Dispose() => _inner.Dispose();

        void IEnumerator.Reset() => ((IEnumerator)_inner).Reset();
    }
}
