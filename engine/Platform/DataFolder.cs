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
        var full = Locate(identifier, configured);
        Directory.CreateDirectory(full);
        return full;
    }

    /// <summary>The canonical path <see cref="Resolve"/> would use, without touching the disk.</summary>
    public static string Locate(string identifier, string? configured = null)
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

        return Path.GetFullPath(chosen);
    }

    /// <summary>Creates <paramref name="full"/> and checks that a file can be made in it. Returns null when
    /// the folder can be used, else why not; nothing already in or at the path is changed.</summary>
    public static string? Prepare(string full)
    {
        try
        {
            Directory.CreateDirectory(full);
            var probe = Path.Combine(full, ".write-probe." + Guid.NewGuid().ToString("N") + ".tmp");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
