using Qor.Services.Platform;

namespace Qor.Services.Configs;

/// <summary>
/// Built-in text resources: manifest resources whose logical name is the resource's name, looked for in the
/// modules the host registered with the current runtime (<see cref="QorRuntime.RegisterModule"/>), in
/// registration order. No other module is searched, so a test's or a tool's assembly never stands in for the game's.
/// </summary>
public static class QorTextResources
{
    /// <summary>The resource's bytes; null when no registered module holds it.</summary>
    public static async Task<byte[]?> LoadAsync(string name)
    {
        foreach (var module in QorRuntime.Current.Modules)
        {
            await using var stream = module.GetManifestResourceStream(name);
            if (stream == null)
                continue;
            using var bytes = new MemoryStream();
            await stream.CopyToAsync(bytes);
            return bytes.ToArray();
        }

        return null;
    }
}
