using System.Runtime.CompilerServices;

namespace Plix.Entities;

/// <summary>
/// A live set of the entities that have every included and none of the excluded component types.
/// Declared as PlixFilter&lt;T0..T3&gt;, optionally through a nested Exc&lt;..&gt;; filters over the
/// same type sets share one core and so one member list.
/// </summary>
public abstract partial class PlixFilter : IEquatable<PlixFilter>
{
    private static readonly PlixCompTypeRef[] _noTypes = [];

    private PlixFilterCore? _core;

    private protected PlixFilter()
    {
    }

    public bool IsEmpty => Core.IsEmpty;

    /// <summary>Each filter class reports its types once, from static arrays: no list is shared between worlds.</summary>
    internal abstract PlixCompTypeRef[] IncTypes { get; }

    internal virtual PlixCompTypeRef[] ExcTypes => _noTypes;

    private PlixFilterCore Core => _core ?? throw new InvalidOperationException("filter is not bound to a world");

    public PlixEnt GetAny() => Core.GetAny();

    public bool TryGetAny(out PlixEnt ent) => Core.TryGetAny(out ent);

    public Enumerator GetEnumerator() => new(Core);

    internal void Set(PlixFilterCore core) => _core = core;

    public virtual bool Equals(PlixFilter? other) => other is not null && (ReferenceEquals(this, other) || ReferenceEquals(_core, other._core));

    public override bool Equals(object? obj) => obj is PlixFilter other && Equals(other);

    public override int GetHashCode() => _core is null ? 0 : RuntimeHelpers.GetHashCode(_core);

    public static bool operator ==(PlixFilter? a, PlixFilter? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(PlixFilter? a, PlixFilter? b) => !(a == b);
}
