namespace Qor.Services.Platform;

/// <summary>
/// An append-only file kept bounded: when a record would take it past the limit, the file becomes its one
/// ".1" backup (replacing the older one) and a new file begins.
/// </summary>
internal static class QorRotatingFile
{
    public static string RotatedPath(string path) => path + ".1";

    /// <summary>Appends <paramref name="bytes"/>; I/O failures pass to the caller, which decides how to report them.</summary>
    public static void Append(string path, ReadOnlySpan<byte> bytes, long maxBytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var info = new FileInfo(path);
        if (info.Exists && info.Length + bytes.Length > maxBytes)
        {
            File.Move(path, RotatedPath(path), overwrite: true);
        }

        using var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        stream.Write(bytes);
    }
}
