namespace Plix.Pools;

/// <summary>Handle of a data record: the record type, the generation of its slot and the slot itself.</summary>
public readonly struct PlixDataPtr : IEquatable<PlixDataPtr>
{
    public readonly Type? DataType;
    public readonly int Gen;
    public readonly int EntryPtr;

    internal PlixDataPtr(Type dataType, int gen, int entryPtr)
    {
        DataType = dataType;
        Gen = gen;
        EntryPtr = entryPtr;
    }

    public bool Equals(PlixDataPtr other) => DataType == other.DataType && Gen == other.Gen && EntryPtr == other.EntryPtr;

    public override bool Equals(object? obj) => obj is PlixDataPtr other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(DataType, Gen, EntryPtr);

    public static bool operator ==(PlixDataPtr a, PlixDataPtr b) => a.Equals(b);

    public static bool operator !=(PlixDataPtr a, PlixDataPtr b) => !a.Equals(b);
}
