using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>Remembers per component type whether it overrides the per-frame update, so the loop
/// only visits components that do something each frame.</summary>
internal static class UpdateOverrides
{
    private static readonly ConcurrentDictionary<Type, bool> _byType = new();

    public static bool Has(Type type) => _byType.GetOrAdd(type, static t =>
    {
        var method = t.GetMethod("OnUpdate", BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component);
    });
}
