namespace Plix.Entities;

/// <summary>Filter of the entities that have every one of T0, T1.</summary>
public class PlixFilter<T0, T1> : PlixFilter
    where T0 : struct, IPlixEntryComp
    where T1 : struct, IPlixEntryComp
{
    private static readonly PlixCompTypeRef[] _incTypes = [PlixCompTypeRef.Of<T0>(), PlixCompTypeRef.Of<T1>()];

    internal override PlixCompTypeRef[] IncTypes => _incTypes;

    /// <summary>The same filter, without the entities that have E0.</summary>
    public class Exc<E0> : PlixFilter<T0, T1>
        where E0 : struct, IPlixEntryComp
    {
        private static readonly PlixCompTypeRef[] _excTypes = [PlixCompTypeRef.Of<E0>()];

        internal override PlixCompTypeRef[] ExcTypes => _excTypes;
    }

    /// <summary>The same filter, without the entities that have E0 or E1.</summary>
    public class Exc<E0, E1> : PlixFilter<T0, T1>
        where E0 : struct, IPlixEntryComp
        where E1 : struct, IPlixEntryComp
    {
        private static readonly PlixCompTypeRef[] _excTypes = [PlixCompTypeRef.Of<E0>(), PlixCompTypeRef.Of<E1>()];

        internal override PlixCompTypeRef[] ExcTypes => _excTypes;
    }
}
