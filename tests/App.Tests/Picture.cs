using System.Drawing;
using System.Numerics;
using Game.Configs.Looks;
using Color = Engine.Core.Color;

namespace App.Tests;

/// <summary>Reading a window picture: colours as the renderer puts them on screen, and counts of pixels in a region.</summary>
public static class Picture
{
    public static uint Rgba(string hex) => Rgba(LookSprites.ParseColour(hex));

    /// <summary>The colour drawn opaque, as compared with the picture's pixels.</summary>
    public static uint Rgba(Color colour)
    {
        var c = RaylibRenderer.ToRaylib(colour.WithAlpha(1f));
        return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
    }

    /// <summary>Pixels of the opaque <paramref name="colour"/> in the region.</summary>
    public static int Count(PngImage image, Rectangle area, uint colour) => Count(image, area, p => (p | 0xFF) == (colour | 0xFF));

    public static int Count(PngImage image, Rectangle area, Func<uint, bool> isWanted)
    {
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                count += isWanted(image[x, y]) ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>Pixels of the colour that have it <paramref name="reach"/> pixels away on all four sides: the inside of a solid shape.</summary>
    public static int Inside(PngImage image, Rectangle area, uint colour, int reach)
    {
        var count = 0;
        for (var y = area.Top + reach; y < area.Bottom - reach; y++)
        {
            for (var x = area.Left + reach; x < area.Right - reach; x++)
            {
                var isInside = Same(image[x, y], colour) && Same(image[x - reach, y], colour) && Same(image[x + reach, y], colour)
                    && Same(image[x, y - reach], colour) && Same(image[x, y + reach], colour);
                count += isInside ? 1 : 0;
            }
        }

        return count;
    }

    /// <summary>The middle of the colour's pixels in the region, or null when there are none.</summary>
    public static Vector2? Centre(PngImage image, Rectangle area, uint colour)
    {
        var sum = Vector2.Zero;
        var count = 0;
        for (var y = area.Top; y < area.Bottom; y++)
        {
            for (var x = area.Left; x < area.Right; x++)
            {
                if (Same(image[x, y], colour))
                {
                    sum += new Vector2(x, y);
                    count++;
                }
            }
        }

        return count == 0 ? null : sum / count;
    }

    /// <summary>Near-white pixels, as text and full bars are drawn.</summary>
    public static int Light(PngImage image, Rectangle area) => Count(image, area, IsLight);

    public static bool IsLight(uint p) => ((p >> 24) & 0xFF) > 0xD0 && ((p >> 16) & 0xFF) > 0xD0 && ((p >> 8) & 0xFF) > 0xD0;

    /// <summary>Near-black pixels, as the bars' background is drawn over the ground.</summary>
    public static bool IsDark(uint p) => ((p >> 24) & 0xFF) < 0x40 && ((p >> 16) & 0xFF) < 0x40 && ((p >> 8) & 0xFF) < 0x40;

    /// <summary>The region's pixels row by row, to compare two pictures of one place.</summary>
    public static uint[] Region(PngImage image, Rectangle area)
    {
        var pixels = new uint[area.Width * area.Height];
        for (var y = 0; y < area.Height; y++)
        {
            for (var x = 0; x < area.Width; x++)
            {
                pixels[(y * area.Width) + x] = image[area.Left + x, area.Top + y];
            }
        }

        return pixels;
    }

    public static bool Is(PngImage image, Vector2 at, uint colour) => Same(image[(int)at.X, (int)at.Y], colour);

    /// <summary>Whether the pixel is within <paramref name="tolerance"/> of the colour in each channel, for probes on blended edges.</summary>
    public static bool Near(PngImage image, Vector2 at, uint colour, int tolerance = 0x10)
    {
        var p = image[(int)at.X, (int)at.Y];
        for (var shift = 8; shift < 32; shift += 8)
        {
            if (Math.Abs((int)((p >> shift) & 0xFF) - (int)((colour >> shift) & 0xFF)) > tolerance)
            {
                return false;
            }
        }

        return true;
    }

    private static bool Same(uint p, uint colour) => (p | 0xFF) == (colour | 0xFF);
}
