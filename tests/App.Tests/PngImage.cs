/*
 * Decodes a PNG file into an array of 0xRRGGBBAA pixels that tests can index by x and y. Read
 * walks the chunks in file order, checks each checksum, takes the size from IHDR and gathers the
 * IDAT data; Decode then inflates that data and undoes the line filters from top to bottom.
 * Damaged or unsupported input ends in an exception, not in a partial image. FromPixels skips all
 * of this and wraps pixels that are already unpacked.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace App.Tests;

/// <summary>
/// A small, strict PNG decoder (8-bit, not interlaced) so the window test checks the screenshot with
/// code that shares nothing with the encoder that wrote it: signature, chunk checksums, header and
/// every scanline filter are verified.
/// </summary>
public sealed class PngImage
{
    private static readonly byte[] _signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// The array is kept, not copied, and its length is not checked here: callers must pass width *
    /// height pixels.
    /// </summary>
    private PngImage(int width, int height, uint[] pixels)
    {
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Row-major pixels from the top-left, each 0xRRGGBBAA.</summary>
    public uint[] Pixels { get; }

    /// <summary>
    /// Both coordinates must lie inside the image. Only the final index is bounds-checked, so x
    /// equal to Width reads the first pixel of the next row.
    /// </summary>
    public uint this[int x, int y] => Pixels[(y * Width) + x];

    /// <summary>An image of pixels taken elsewhere, e.g. from the screen, row-major 0xRRGGBBAA.</summary>
    public static PngImage FromPixels(int width, int height, uint[] pixels) => new(width, height, pixels);

    public static PngImage Read(string path)
    {
        var bytes = File.ReadAllBytes(path);
        if (bytes.Length < _signature.Length || !bytes.AsSpan(0, _signature.Length).SequenceEqual(_signature))
        {
            throw new InvalidDataException("not a PNG file: bad signature");
        }

        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        var offset = _signature.Length;
        var ended = false;
        while (!ended)
        {
            // 12 bytes is the smallest chunk: 4 for the length, 4 for the type, 4 for the checksum
            // and no data. A file that runs out before IEND stops here.
            if (offset + 12 > bytes.Length)
            {
                throw new InvalidDataException("truncated PNG: no IEND chunk");
            }

            // The stored length counts the data alone, which is why 12 is added wherever a whole
            // chunk is measured.
            var length = checked((int)BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset)));
            if (offset + 12 + length > bytes.Length)
            {
                throw new InvalidDataException("truncated PNG chunk");
            }

            var type = Encoding.ASCII.GetString(bytes, offset + 4, 4);
            var data = bytes.AsSpan(offset + 8, length);
            var storedCrc = BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(offset + 8 + length));
            // The checksum covers the type and the data but not the length field, hence the start
            // at offset + 4 and the 4 extra bytes.
            if (Crc32.Compute(bytes.AsSpan(offset + 4, length + 4)) != storedCrc)
            {
                throw new InvalidDataException($"PNG chunk {type} fails its checksum");
            }

            // Other chunk types have passed their checksum by now and are then skipped.
            switch (type)
            {
                case "IHDR":
                    width = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data));
                    height = checked((int)BinaryPrimitives.ReadUInt32BigEndian(data[4..]));
                    channels = ChannelsOf(bitDepth: data[8], colourType: data[9], interlace: data[12]);
                    break;
                case "IDAT":
                    // A PNG may split one zlib stream over several IDAT chunks at arbitrary
                    // points, so the pieces are joined before inflating.
                    compressed.Write(data);
                    break;
                case "IEND":
                    ended = true;
                    break;
            }

            offset += 12 + length;
        }

        // Both stay 0 when no IHDR was met, so this also catches a file without a header.
        if (width <= 0 || height <= 0)
        {
            throw new InvalidDataException("PNG has no usable IHDR chunk");
        }

        // Writing left the position at the end; without the rewind the inflater would find no
        // data.
        compressed.Position = 0;
        return new PngImage(width, height, Decode(compressed, width, height, channels));
    }

    private static int ChannelsOf(byte bitDepth, byte colourType, byte interlace)
    {
        if (bitDepth != 8 || interlace != 0)
        {
            throw new InvalidDataException($"unsupported PNG: bit depth {bitDepth}, interlace {interlace}");
        }

        // Gives bytes per pixel: grey 1, RGB 3, grey with alpha 2, RGBA 4. Palette images (type 3)
        // are refused.
        return colourType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => throw new InvalidDataException($"unsupported PNG colour type {colourType}"),
        };
    }

    private static uint[] Decode(Stream compressed, int width, int height, int channels)
    {
        // Each row is stored as one filter byte plus its pixels. At 30 x 20 in RGBA the stride is
        // 120 and raw holds 121 * 20 = 2420 bytes.
        var stride = width * channels;
        var raw = new byte[(stride + 1) * height];
        using (var inflater = new ZLibStream(compressed, CompressionMode.Decompress))
        {
            inflater.ReadExactly(raw);
        }

        // Starts as zeros because the filters treat the row above the first one as zero. The two
        // buffers swap after each row, so this one holds the line above already unfiltered.
        var previous = new byte[stride];
        var current = new byte[stride];
        var pixels = new uint[width * height];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            raw.AsSpan((y * (stride + 1)) + 1, stride).CopyTo(current);
            Unfilter(filter, current, previous, channels);
            for (var x = 0; x < width; x++)
            {
                pixels[(y * width) + x] = ToRgba(current.AsSpan(x * channels, channels));
            }

            (previous, current) = (current, previous);
        }

        return pixels;
    }

    /// <summary>
    /// Works in place from left to right: line[i - bpp] must already be restored when byte i needs
    /// it. The addition wraps at 256 as the format requires, so 250 + 10 gives 4.
    /// </summary>
    private static void Unfilter(byte filter, byte[] line, byte[] above, int bpp)
    {
        for (var i = 0; i < line.Length; i++)
        {
            int left = i >= bpp ? line[i - bpp] : 0;
            int up = above[i];
            int upLeft = i >= bpp ? above[i - bpp] : 0;
            line[i] += filter switch
            {
                0 => 0,
                1 => (byte)left,
                2 => (byte)up,
                3 => (byte)((left + up) / 2),
                4 => (byte)Paeth(left, up, upLeft),
                _ => throw new InvalidDataException($"bad PNG scanline filter {filter}"),
            };
        }
    }

    private static int Paeth(int a, int b, int c)
    {
        // Picks the neighbour closest to a + b - c, with ties going to a, then b. For a = 10, b =
        // 20, c = 15 the estimate is 15, the distances are 5, 5 and 0, and c is returned.
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static uint ToRgba(ReadOnlySpan<byte> px) => px.Length switch
    {
        1 => Pack(px[0], px[0], px[0], 255),
        2 => Pack(px[0], px[0], px[0], px[1]),
        3 => Pack(px[0], px[1], px[2], 255),
        _ => Pack(px[0], px[1], px[2], px[3]),
    };

    private static uint Pack(byte r, byte g, byte b, byte a) =>
        ((uint)r << 24) | ((uint)g << 16) | ((uint)b << 8) | a;
}
