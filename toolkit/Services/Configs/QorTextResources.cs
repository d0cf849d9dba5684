using System.Reflection;

namespace Qor.Services.Configs;

/// <summary>
/// Built-in text resources: manifest resources whose logical name is the resource's name, looked for in the
/// registered assemblies; while none is registered, in the entry assembly and then in every loaded one, since
/// the game's resources live in the game's assembly rather than in the executable's.
/// </summary>
public static class QorTextResources
{
    private static readonly List<Assembly> _assemblies = [];

    public static void Register(Assembly assembly)
    {
        if (!_assemblies.Contains(assembly))
            _assemblies.Add(assembly);
    }

    internal static void ResetForTests()
    {
        _assemblies.Clear();
    }

    /// <summary>The resource's bytes; null when no registered assembly holds it.</summary>
    public static async Task<byte[]?> LoadAsync(string name)
    {
        foreach (var assembly in Candidates())
        {
            await using var stream = assembly.GetManifestResourceStream(name);
            if (stream == null)
                continue;
            using var bytes = new MemoryStream();
            await stream.CopyToAsync(bytes);
            return bytes.ToArray();
        }

        return null;
    }

    private static IEnumerable<Assembly> Candidates()
    {
        if (_assemblies.Count > 0)
            return _assemblies;
        var entry = Assembly.GetEntryAssembly();
        var loaded = AppDomain.CurrentDomain.GetAssemblies().Where(a => !a.IsDynamic && a != entry);
        return entry == null ? loaded : loaded.Prepend(entry);
    }
}
