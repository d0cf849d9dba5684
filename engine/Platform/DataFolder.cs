namespace Engine.Platform;

/// <summary>Finds the application's persistent data folder.</summary>
public static class DataFolder
{
    /// <summary>Overrides the data folder, e.g. for tests or portable installs.</summary>
    public const string EnvironmentVariable = "GAME_DATA_DIR";

    /// <summary>The configured folder if given, else <see cref="EnvironmentVariable"/>, else the per-user
    /// local data folder plus <paramref name="identifier"/>. The folder is created and returned canonical.</summary>
    public static string Resolve(string identifier, string? configured = null)
    {
        SafeFileName.Check(identifier, "application identifier");
        var chosen = configured;
        if (string.IsNullOrWhiteSpace(chosen))
        {
            chosen = Environment.GetEnvironmentVariable(EnvironmentVariable);
        }

        if (string.IsNullOrWhiteSpace(chosen))
        {
            var root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
            if (string.IsNullOrEmpty(root))
            {
                throw new InvalidOperationException($"no per-user data folder on this system; set {EnvironmentVariable}");
            }

            chosen = Path.Combine(root, identifier);
        }

        var full = Path.GetFullPath(chosen);
        Directory.CreateDirectory(full);
        return full;
    }
}
