using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Remembers per component type whether it overrides the enable or disable callback, so switching
/// an object on or off calls only components that listen.</summary>
internal static class ActivityOverrides
{
    private static readonly ConcurrentDictionary<Type, bool> _byType = new();

    public static bool Has(Type type) => _byType.GetOrAdd(type, static t => Overrides(t, "OnEnable") || Overrides(t, "OnDisable"));

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    }
}
