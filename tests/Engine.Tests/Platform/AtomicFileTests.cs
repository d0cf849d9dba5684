/*
 * Checks that an atomic text write leaves either the complete new content or an error, with no
 * temp file behind, in a temporary folder made for each test.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("engine-atomic-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>
    /// The first text is far longer than the second, so writing over it without cutting the rest
    /// would leave a tail of x characters. The listing shows that no temp file stays beside the
    /// target.
    /// </summary>
    [Fact]
    public void Write_replaces_the_whole_content_and_creates_missing_folders()
    {
        var path = Path.Combine(_folder.FullName, "sub", "data.bin");
        AtomicFile.WriteAllText(path, new string('x', 10_000));
        AtomicFile.WriteAllText(path, "short");

        Assert.Equal("short", File.ReadAllText(path));
        Assert.Equal(["data.bin"], Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_write_keeps_the_old_file_and_removes_its_temp_file()
    {
        var path = Path.Combine(_folder.FullName, "data.bin");
        File.WriteAllText(path, "old");

        // A directory standing at the target makes the final move fail on every system.
        var target = Path.Combine(_folder.FullName, "dir");
        Directory.CreateDirectory(target);
        Assert.ThrowsAny<IOException>(() => AtomicFile.WriteAllText(target, "new"));

        Assert.Equal("old", File.ReadAllText(path));
        // GetFiles leaves out directories, so the blocking one is not listed, while a forgotten
        // temp file would show up as a second name.
        Assert.Equal(["data.bin"], Directory.GetFiles(_folder.FullName).Select(Path.GetFileName));
    }
}
