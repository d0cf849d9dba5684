/*
 * Compares two type lists element by element and hashes them in the same order, so equal filters
 * match as dictionary keys.
 */
namespace Plix.Entities;

/// <summary>Identity of a filter class: its included and its excluded types, each list sorted.</summary>
internal readonly struct PlixFilterIdentity : IEquatable<PlixFilterIdentity>
{
    private readonly Type[] _inc;
    private readonly Type[] _exc;

    /// <summary>
    /// Keeps both arrays uncopied; callers must sort them by one shared order and leave them
    /// unchanged.
    /// </summary>
    public PlixFilterIdentity(Type[] sortedInc, Type[] sortedExc)
    {
        _inc = sortedInc;
        _exc = sortedExc;
    }

    public bool Equals(PlixFilterIdentity other) =>
        _inc.AsSpan().SequenceEqual(other._inc) && _exc.AsSpan().SequenceEqual(other._exc);

    public override bool Equals(object? obj) => obj is PlixFilterIdentity other && Equals(other);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (Type type in _inc)
        {
            hash.Add(type);
        }
        // Marks where the lists part: [A,B]/[] feeds A,B,0 but [A]/[B] feeds A,1,B.
        hash.Add(_exc.Length);
        foreach (Type type in _exc)
        {
            hash.Add(type);
        }
        return hash.ToHashCode();
    }
}
