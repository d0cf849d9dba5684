/*
 * Checks how a renderer's shading and colour turn into draw list entries. A bar is split into up
 * to three plain tinted quads whose widths come from the colour's red and green channels, while
 * the other two shadings pass through as one quad. The constructor builds one camera and one bar
 * sprite, and each test sets the shading and colour on that shared renderer, steps a frame and
 * reads the list.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

/// <summary>What each shading puts in the draw list; 192 px per unit, the world origin at (540, 960).</summary>
public sealed class SpriteShadingTests : IDisposable
{
    /// <summary>
    /// Three distinct colours, so a part drawn out of order fails the colour check. The back's
    /// alpha of 0.8 also feeds the fade test.
    /// </summary>
    private static readonly BarPalette _palette = new(new Color(0f, 0f, 0f, 0.8f), new Color(1f, 1f, 1f), new Color(0f, 1f, 0f));

    private readonly TestHost _t = new();
    private readonly SpriteRenderer _renderer;

    public SpriteShadingTests()
    {
        _t.Scene.Create("camera").AddComponent<Camera>().OrthographicSize = 5f;
        _renderer = _t.Scene.Create("bar").AddComponent<SpriteRenderer>();

        // One unit wide, a fifth high: 192 by 38.4 px, its left edge at x 444.
        _renderer.Sprite = Sprite.Rectangle("bar", new Vector2(100f, 20f), Color.White);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Red and green go in, the expected fill and trail widths come out. The last two rows go out
    /// of range: 1.5 is cut to 1, -0.2 to 0, and NaN counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.75f, 0.5f, 0.75f)]
    [InlineData(1f, 1f, 1f, 1f)]
    [InlineData(0f, 0.3f, 0f, 0.3f)]
    [InlineData(1.5f, -0.2f, 1f, 0f)]
    [InlineData(float.NaN, 0.5f, 0f, 0.5f)]
    public void A_bar_draws_its_back_then_trail_then_fill_from_the_left_edge_with_red_and_green_as_widths(
        float red, float green, float fill, float trail)
    {
        _renderer.Shading = SpriteShading.BarFill;
        _renderer.Bar = _palette;
        _renderer.Color = new Color(red, green, 0.3f, 1f);

        _t.Host.Step();

        var draws = _t.Engine.Graphics.DrawList.Sprites.ToArray();
        var expected = new List<(float Fraction, Color Color)> { (1f, _palette.Back) };
        // A part of zero width is left out of the list, not drawn empty, so the expected count
        // varies from row to row.
        if (trail > 0f)
        {
            expected.Add((trail, _palette.Trail));
        }

        if (fill > 0f)
        {
            expected.Add((fill, _palette.Fill));
        }

        Assert.Equal(expected.Count, draws.Length);
        for (var i = 0; i < draws.Length; i++)
        {
            // The left edge stays at 444 while the centre shifts with the width: at 0.5 the part
            // is 96 px wide and centred on 492.
            AssertNear(new Vector2(444f + (96f * expected[i].Fraction), 960f), draws[i].Centre);
            AssertNear(new Vector2(192f * expected[i].Fraction, 38.4f), draws[i].Size);
            Assert.Equal(expected[i].Color, draws[i].Color);
            // The parts arrive as ordinary tinted quads, so whoever draws the list does not meet
            // BarFill here.
            Assert.Equal(SpriteShading.Tint, draws[i].Shading);
        }
    }

    [Fact]
    public void A_turned_faded_bar_keeps_its_parts_on_its_own_left_edge_and_fades_every_part()
    {
        _renderer.Shading = SpriteShading.BarFill;
        _renderer.Bar = _palette;
        // Green 0 drops the trail, leaving back and fill. Alpha 0.5 must scale each part's own
        // alpha: 0.8 becomes 0.4 and 1 becomes 0.5.
        _renderer.Color = new Color(0.5f, 0f, 1f, 0.5f);

        // A quarter turn counter-clockwise puts the bar's left edge at the bottom.
        _renderer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        _t.Host.Step();

        var draws = _t.Engine.Graphics.DrawList.Sprites.ToArray();
        Assert.Equal(2, draws.Length);
        AssertNear(new Vector2(540f, 960f), draws[0].Centre);
        // The half-width fill is centred 48 px from the bar's middle towards its left edge, which
        // now points down, and y grows downwards on screen.
        AssertNear(new Vector2(540f, 960f + 48f), draws[1].Centre);
        Assert.Equal(-90f, draws[1].Rotation, 3);
        Assert.Equal(0.4f, draws[0].Color.A, 5);
        Assert.Equal(0.5f, draws[1].Color.A, 5);
    }

    [Theory]
    [InlineData(SpriteShading.Tint)]
    [InlineData(SpriteShading.FlashOverlay)]
    public void Tint_and_flash_draw_one_quad_with_the_colour_as_set_and_say_how_to_read_it(SpriteShading shading)
    {
        _renderer.Shading = shading;
        // Full transparency must not drop the quad, since the colour is passed on as set.
        _renderer.Color = Color.White.WithAlpha(0f);

        _t.Host.Step();

        var draw = Assert.Single(_t.Engine.Graphics.DrawList.Sprites.ToArray());
        Assert.Equal(shading, draw.Shading);
        Assert.Equal(Color.White.WithAlpha(0f), draw.Color);
        AssertNear(new Vector2(192f, 38.4f), draw.Size);
    }

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
