/*
 * Works out a sprite's pixels on the CPU. Paint takes the grid from PixelSize, maps each pixel
 * centre into sprite space, where y runs up from the bottom left corner, and passes the result of
 * Distance to Shade for a colour. Each layer goes through the same two steps in its own space and
 * is blended on with Over. No state is kept between calls.
 */
using System.Numerics;
using Engine.Rendering;

namespace App;

/// <summary>
/// Paints a procedural sprite into RGBA bytes (rows top first), once per sprite: the shape's signed
/// distance at each pixel centre gives a one-pixel soft edge and the outline band inside the edge; its
/// layers are painted over it the same way.
/// </summary>
public static class SpriteRasterizer
{
    /// <summary>
    /// Bounds the buffer Paint allocates: 1024 by 1024 pixels at 4 bytes is 4,194,304 bytes.
    /// </summary>
    public const int MaxSide = 1024;

    /// <summary>
    /// A side of 95.2 gives 96, 0 gives 1 so there is a pixel to paint, and 3000 gives 1024.
    /// </summary>
    public static (int Width, int Height) PixelSize(Sprite sprite) =>
        (Math.Clamp((int)MathF.Ceiling(sprite.Size.X), 1, MaxSide), Math.Clamp((int)MathF.Ceiling(sprite.Size.Y), 1, MaxSide));

    public static byte[] Paint(Sprite sprite)
    {
        var (width, height) = PixelSize(sprite);
        var pixels = new byte[width * height * 4];
        // Sprite units per pixel; a 2048-wide sprite capped at 1024 gets 2, so the whole shape
        // still fits.
        var scale = new Vector2(sprite.Size.X / width, sprite.Size.Y / height);
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                // Row 0 is the top of the image but the highest y: with a height of 4 it samples y
                // 3.5, and row 3 samples 0.5.
                var p = new Vector2(column + 0.5f, height - row - 0.5f) * scale;
                var colour = Shade(sprite, Distance(sprite, p));
                foreach (var layer in sprite.Layers)
                {
                    // Shifts the point into the layer's own space: for a 20 by 20 layer centred at
                    // (50, 50), the point (50, 50) becomes (10, 10), its middle.
                    var inLayer = p - layer.Centre + (layer.Sprite.Size / 2f);
                    colour = Over(Shade(layer.Sprite, Distance(layer.Sprite, inLayer)), colour);
                }

                var at = ((row * width) + column) * 4;
                pixels[at] = Channel(colour.R);
                pixels[at + 1] = Channel(colour.G);
                pixels[at + 2] = Channel(colour.B);
                pixels[at + 3] = Channel(colour.A);
            }
        }

        return pixels;
    }

    /// <summary>Signed distance in sprite pixels from the point to the shape's edge, negative inside.</summary>
    public static float Distance(Sprite sprite, Vector2 p)
    {
        var half = sprite.Size / 2f;
        var local = p - half;
        switch (sprite.Shape)
        {
            case SpriteShape.RoundedRectangle:
                var r = Math.Clamp(sprite.CornerRadius, 0f, MathF.Min(half.X, half.Y));
                // Measures to a box shrunk by the radius, then moves the edge back out by it,
                // which rounds the corners. The clamp above keeps the shrunken box from going
                // negative.
                return Box(local, half - new Vector2(r)) - r;
            case SpriteShape.Circle:
                return Ellipse(local, half);
            case SpriteShape.Ring:
                var band = Math.Clamp(sprite.RingWidth, 0f, MathF.Min(half.X, half.Y));
                // Folds the distance around the middle of the band: with width 10, the outer edge
                // gives 0, a point 5 inside gives -5, and one 10 inside gives 0 again.
                return MathF.Abs(Ellipse(local, half) + (band / 2f)) - (band / 2f);
            case SpriteShape.Polygon:
                // Takes p rather than local, so the points are measured from the sprite's bottom
                // left corner.
                return Polygon(sprite.Points, p);
            default:
                return Box(local, half);
        }
    }

    private static Engine.Core.Color Shade(Sprite sprite, float distance)
    {
        // Fades over one unit across the edge: -0.5 is fully covered, 0 is half and 0.5 is clear.
        var coverage = Math.Clamp(0.5f - distance, 0f, 1f);
        var colour = sprite.Fill;
        if (sprite.OutlineWidth > 0f)
        {
            // The same fade, moved inwards by the outline width: with width 6, distance -3 is pure
            // outline, -6 an even mix and -6.5 pure fill.
            var fill = Math.Clamp(0.5f - (distance + sprite.OutlineWidth), 0f, 1f);
            colour = Lerp(sprite.Outline, sprite.Fill, fill);
        }

        return colour with { A = colour.A * coverage };
    }

    private static float Box(Vector2 p, Vector2 half)
    {
        var q = Vector2.Abs(p) - half;
        // The first term counts outside the box, the second inside: for half (10, 5), the point
        // (13, 9) gives 5 and the centre gives -5.
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    }

    // Exact for circles; close enough at the edge for the mildly squashed ellipses sprites use.
    private static float Ellipse(Vector2 p, Vector2 half)
    {
        var k = MathF.Min(half.X, half.Y);
        return ((p / half).Length() - 1f) * k;
    }

    private static float Polygon(IReadOnlyList<Vector2> points, Vector2 p)
    {
        // Fewer than three points enclose nothing; the huge distance makes Shade return zero
        // coverage.
        if (points.Count < 3)
        {
            return float.MaxValue;
        }

        var nearest = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Count - 1; i < points.Count; j = i++)
        {
            var a = points[i];
            var b = points[j];
            var edge = b - a;
            // Finds the nearest point on the edge, clamped to its ends. The 1e-6 floor covers two
            // equal neighbouring points, whose edge has no length.
            var t = Math.Clamp(Vector2.Dot(p - a, edge) / MathF.Max(edge.LengthSquared(), 1e-6f), 0f, 1f);
            nearest = MathF.Min(nearest, Vector2.Distance(p, a + (edge * t)));
            // Counts edges crossed by a ray to the right; an odd count means inside. The first
            // test also rules out level edges, so edge.Y is not zero in the division.
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + ((p.Y - a.Y) * edge.X / edge.Y))
            {
                inside = !inside;
            }
        }

        return inside ? -nearest : nearest;
    }

    /// <summary>Straight-alpha "over": the top colour laid on the bottom one.</summary>
    private static Engine.Core.Color Over(Engine.Core.Color top, Engine.Core.Color bottom)
    {
        var alpha = top.A + (bottom.A * (1f - top.A));
        // Two fully transparent colours would otherwise lead to a division by zero below.
        if (alpha <= 0f)
        {
            return default;
        }

        var below = bottom.A * (1f - top.A);
        return new((top.R * top.A + bottom.R * below) / alpha, (top.G * top.A + bottom.G * below) / alpha,
            (top.B * top.A + bottom.B * below) / alpha, alpha);
    }

    private static Engine.Core.Color Lerp(Engine.Core.Color a, Engine.Core.Color b, float t) =>
        new(a.R + ((b.R - a.R) * t), a.G + ((b.G - a.G) * t), a.B + ((b.B - a.B) * t), a.A + ((b.A - a.A) * t));

    private static byte Channel(float value) => (byte)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f);
}
