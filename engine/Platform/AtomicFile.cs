using System.Text;

namespace Engine.Platform;

/// <summary>Writes files so that a crash or power cut leaves either the old or the new content, never a mix.</summary>
public static class AtomicFile
{
    private const string TempSuffix = ".tmp";
    private const int TempIdLength = 32;

    public static void WriteAllText(string path, string text) => WriteAllBytes(path, Encoding.UTF8.GetBytes(text));

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        var full = Path.GetFullPath(path);
        var folder = Path.GetDirectoryName(full)!;
        Directory.CreateDirectory(folder);

        // The temp file sits in the same folder so the final move is a rename on one volume.
        var temp = Path.Combine(folder, TempPrefix(full) + Guid.NewGuid().ToString("N") + TempSuffix);
        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);

                // Without flushing to disk the rename can reach the disk before the data does.
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, full, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
    }

    /// <summary>Deletes the temp files that writes of <paramref name="path"/> cut short left behind.
    /// Only names this writer makes are touched; call it where no write of the file can be under way.</summary>
    public static void RemoveStaleTemps(string path)
    {
        var full = Path.GetFullPath(path);
        var prefix = TempPrefix(full);
        string[] candidates;
        try
        {
            candidates = Directory.GetFiles(Path.GetDirectoryName(full)!, prefix + "*" + TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        foreach (var candidate in candidates)
        {
            if (IsTempId(Path.GetFileName(candidate).AsSpan(prefix.Length)))
            {
                TryDelete(candidate);
            }
        }
    }

    private static string TempPrefix(string full) => "." + Path.GetFileName(full) + ".";

    private static bool IsTempId(ReadOnlySpan<char> rest) =>
        rest.Length == TempIdLength + TempSuffix.Length
        && rest.EndsWith(TempSuffix, StringComparison.Ordinal)
        && !rest[..TempIdLength].ContainsAnyExcept("0123456789abcdef");

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
