namespace Qor.Saves;

/// <summary>Where saves live and how much room is left there.</summary>
public static class PlixSavesHelper
{
    /// <summary>The app's files directory, canonical.</summary>
    public static string GetPath()
    {
        var overridden = Environment.GetEnvironmentVariable("GAME_DATA_DIR");
        var path = string.IsNullOrEmpty(overridden)
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "BaseDefence")
            : overridden;
        return Path.GetFullPath(path);
    }

    /// <summary>Free space of the volume holding <paramref name="path"/>, in mebibytes.</summary>
    public static float GetSpaceMb(string path) => new DriveInfo(Path.GetFullPath(path)).AvailableFreeSpace / 1048576f;
}
