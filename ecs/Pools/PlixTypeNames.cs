namespace Plix.Pools;

/// <summary>Short type names for messages, with generic arguments written out (PlixSignalPool&lt;HitEv&gt;).</summary>
internal static class PlixTypeNames
{
    public static string Short(Type type)
    {
        if (!type.IsGenericType)
        {
            return type.Name;
        }
        string name = type.Name;
        int tick = name.IndexOf('`', StringComparison.Ordinal);
        string baseName = tick < 0 ? name : name[..tick];
        return baseName + "<" + string.Join(", ", type.GetGenericArguments().Select(Short)) + ">";
    }
}
