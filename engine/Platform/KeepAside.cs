using System.Globalization;

namespace Engine.Platform;

/// <summary>Puts a file that could not be read beside itself as name.unreadable-stamp, so the player's
/// data can still be recovered by hand after the game starts over without it.</summary>
public static class KeepAside
{
    public const string Mark = ".unreadable-";

    private const int MaxNameTries = 100;

    /// <summary>Renames the file aside; returns the new path.</summary>
    public static string Move(string path) => Place(path, static (from, to) => File.Move(from, to));

    /// <summary>Copies the file aside and leaves it in place; returns the copy's path.</summary>
    public static string Copy(string path) => Place(path, static (from, to) => File.Copy(from, to));

    private static string Place(string path, Action<string, string> transfer)
    {
        // A wall-clock stamp: it names the file for the person who finds it, nothing in the game reads it.
#pragma warning disable RS0030
        var stem = path + Mark + DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
#pragma warning restore RS0030
        for (var attempt = 0; attempt < MaxNameTries; attempt++)
        {
            var aside = attempt == 0 ? stem : stem + "-" + attempt.ToString(CultureInfo.InvariantCulture);
            if (File.Exists(aside))
            {
                continue;
            }

            try
            {
                transfer(path, aside);
                return aside;
            }
            catch (IOException) when (File.Exists(aside))
            {
                // Another writer took the name between the check and the transfer.
            }
        }

        throw new IOException($"no free name to keep {path} aside");
    }
}
