using Qor.Services.Platform;

namespace Qor.Services.Saves;

/// <summary>Where saves live and how much room is left there.</summary>
public static class PlixSavesHelper
{
    /// <summary>The app's files directory, canonical.</summary>
    public static string GetPath() => Path.GetFullPath(QorPlatform.DataPath);

    /// <summary>Free space of the volume holding <paramref name="path"/>, in mebibytes.</summary>
    public static float GetSpaceMb(string path) => new DriveInfo(Path.GetFullPath(path)).AvailableFreeSpace / 1048576f;
}
