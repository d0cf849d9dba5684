using Raylib_cs;

namespace App.Tests;

/// <summary>The test decoder must itself be right and strict, or the window test proves nothing.</summary>
public class PngImageTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Reads_size_and_pixels_of_a_written_image()
    {
        var path = WriteChecked(width: 30, height: 20);

        var image = PngImage.Read(path);

        Assert.Equal((30, 20), (image.Width, image.Height));
        Assert.Equal(0xFF0000FFu, image[0, 0]);
        Assert.Equal(0x0000FFFFu, image[10, 0]);
        Assert.Equal(0x0000FFFFu, image[0, 10]);
        Assert.Equal(0xFF0000FFu, image[10, 10]);
        Assert.Equal(0x0000FFFFu, image[29, 19]);
    }

    [Theory]
    // in the IHDR chunk: its checksum no longer matches
    [InlineData(20)]
    // deep in the image data
    [InlineData(-20)]
    public void Refuses_a_file_with_a_flipped_byte(int offset)
    {
        var path = WriteChecked(width: 30, height: 20);
        var bytes = File.ReadAllBytes(path);
        bytes[offset >= 0 ? offset : bytes.Length + offset - 12] ^= 0x40;
        File.WriteAllBytes(path, bytes);

        Assert.Throws<InvalidDataException>(() => PngImage.Read(path));
    }

    [Fact]
    public void Refuses_a_truncated_file()
    {
        var path = WriteChecked(width: 30, height: 20);
        var bytes = File.ReadAllBytes(path);
        File.WriteAllBytes(path, bytes[..(bytes.Length / 2)]);

        Assert.Throws<InvalidDataException>(() => PngImage.Read(path));
    }

    // Red and blue squares of 10 pixels, red at the top-left.
    private string WriteChecked(int width, int height)
    {
        var path = Path.Combine(_folder.Path, "checked.png");
        var image = Raylib.GenImageChecked(width, height, 10, 10, new Color(255, 0, 0, 255), new Color(0, 0, 255, 255));
        try
        {
            Assert.True(Raylib.ExportImage(image, path));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        return path;
    }
}
