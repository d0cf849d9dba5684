using System.Globalization;

namespace Plix.Entities;

/// <summary>
/// Entity handle: an id and the generation of that id at the entity's creation. The zero value is the
/// null handle and is never alive. For the game the handle is opaque.
/// </summary>
public readonly struct PlixEnt : IEquatable<PlixEnt>
{
    internal readonly int Id;
    internal readonly int Gen;

    internal PlixEnt(int id, int gen)
    {
        Id = id;
        Gen = gen;
    }

    public bool Equals(PlixEnt other) => Id == other.Id && Gen == other.Gen;

    public override bool Equals(object? obj) => obj is PlixEnt other && Equals(other);

    public override int GetHashCode() => unchecked((Id + Gen) * -1640531535);

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}-{1}", Id, Gen);

    public static bool operator ==(PlixEnt a, PlixEnt b) => a.Equals(b);

    public static bool operator !=(PlixEnt a, PlixEnt b) => !a.Equals(b);

    public static bool operator <(PlixEnt a, PlixEnt b) => a.Gen < b.Gen || (a.Gen == b.Gen && a.Id < b.Id);

    public static bool operator >(PlixEnt a, PlixEnt b) => b < a;
}
