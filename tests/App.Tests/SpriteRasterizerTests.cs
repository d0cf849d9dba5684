using System.Numerics;
using Engine.Rendering;

namespace App.Tests;

public class SpriteRasterizerTests
{
    private static readonly Engine.Core.Color _fill = new(1f, 0f, 0f);
    private static readonly Engine.Core.Color _edge = new(0f, 0f, 1f);

    [Theory]
    // centre of each shape: fill; a corner of the square box: outside except for the rectangles
    [InlineData(SpriteShape.Rectangle, 50, 50, 0xFF0000FFu)]
    [InlineData(SpriteShape.Rectangle, 1, 1, 0x0000FFFFu)]
    [InlineData(SpriteShape.Circle, 50, 50, 0xFF0000FFu)]
    [InlineData(SpriteShape.Circle, 2, 2, 0u)]
    [InlineData(SpriteShape.RoundedRectangle, 2, 2, 0u)]
    [InlineData(SpriteShape.RoundedRectangle, 50, 2, 0x0000FFFFu)]
    // a ring is hollow: its centre is clear, its band is filled
    [InlineData(SpriteShape.Ring, 50, 50, 0u)]
    [InlineData(SpriteShape.Ring, 50, 94, 0xFF0000FFu)]
    // the triangle (0,0) (100,0) (50,100): its apex is at the top of the picture, the lower corners are filled
    [InlineData(SpriteShape.Polygon, 50, 60, 0xFF0000FFu)]
    [InlineData(SpriteShape.Polygon, 5, 5, 0u)]
    [InlineData(SpriteShape.Polygon, 4, 95, 0x0000FFFFu)]
    public void Paints_fill_outline_and_clear_pixels_where_the_shape_says(SpriteShape shape, int column, int row, uint rgba)
    {
        var sprite = new Sprite("s", shape, new Vector2(100f))
        {
            Fill = _fill,
            Outline = _edge,
            OutlineWidth = shape is SpriteShape.Ring or SpriteShape.Circle ? 0f : 4f,
            CornerRadius = 30f,
            RingWidth = 20f,
            Points = [new(0f, 0f), new(100f, 0f), new(50f, 100f)],
        };

        var pixels = SpriteRasterizer.Paint(sprite);

        var at = ((row * 100) + column) * 4;
        var found = ((uint)pixels[at] << 24) | ((uint)pixels[at + 1] << 16) | ((uint)pixels[at + 2] << 8) | pixels[at + 3];
        Assert.Equal(rgba, found == 0u || pixels[at + 3] == 0 ? 0u : found);
    }

    [Fact]
    public void Layers_are_painted_over_the_shape_where_they_sit_and_nowhere_else()
    {
        var pip = Sprite.Circle("pip", 10f, new Engine.Core.Color(0f, 1f, 0f));
        var sprite = new Sprite("s", SpriteShape.Rectangle, new Vector2(100f)) { Fill = _fill, Layers = [new SpriteLayer(pip, new Vector2(20f, 10f))] };

        var pixels = SpriteRasterizer.Paint(sprite);

        // rows run top first: the layer's centre, 10 pixels up from the bottom, is row 89
        Assert.Equal((0, 255, 0, 255), Rgba(pixels, 100, 20, 89));
        Assert.Equal((255, 0, 0, 255), Rgba(pixels, 100, 40, 89));
        Assert.Equal((255, 0, 0, 255), Rgba(pixels, 100, 20, 10));
    }

    private static (int R, int G, int B, int A) Rgba(byte[] pixels, int width, int column, int row)
    {
        var at = ((row * width) + column) * 4;
        return (pixels[at], pixels[at + 1], pixels[at + 2], pixels[at + 3]);
    }
}
