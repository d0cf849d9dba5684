namespace Qor.Saves;

/// <summary>Replaces a file so that a crash at any moment leaves either the old or the new content whole.</summary>
public static class PlixAtomicFile
{
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        // Same folder as the target, so the final move is a rename on one volume.
        var tmpPath = path + ".tmp";
        try
        {
            using (var stream = new FileStream(tmpPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(tmpPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tmpPath);
            throw;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A leftover temp file is harmless: the next write replaces it.
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
