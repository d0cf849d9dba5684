namespace Plix.Entities;

/// <summary>
/// Total, run-independent order of types by their assembly-qualified names. Hash codes are neither unique
/// nor stable, and a tie would give one filter identity two member lists.
/// </summary>
internal static class PlixTypeOrder
{
    public static int Compare(Type a, Type b) =>
        ReferenceEquals(a, b) ? 0 : string.CompareOrdinal(Key(a), Key(b));

    private static string Key(Type type) => type.AssemblyQualifiedName ?? type.FullName ?? type.Name;
}
