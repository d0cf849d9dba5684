using System.Drawing;
using System.Numerics;
using Game.Configs.Looks;

namespace App.Tests;

/// <summary>Reading a window picture: colours as the renderer puts them on screen, and counts of pixels in a region.</summary>
public static class Picture
{
    public static uint Rgba(string hex)
    {
        var c = RaylibRenderer.ToRaylib(LookSprites.ParseColour(hex));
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

    /// <summary>Near-white pixels, as text and full bars are drawn.</summary>
    public static int Light(PngImage image, Rectangle area) => Count(image, area, IsLight);

    public static bool IsLight(uint p) => ((p >> 24) & 0xFF) > 0xD0 && ((p >> 16) & 0xFF) > 0xD0 && ((p >> 8) & 0xFF) > 0xD0;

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

    public static bool Is(PngImage image, Vector2 at, uint colour) => (image[(int)at.X, (int)at.Y] | 0xFF) == (colour | 0xFF);
}
