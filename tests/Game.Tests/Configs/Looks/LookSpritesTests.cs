/*
 * Checks how a look, given in world units and hex text, becomes an engine sprite measured in
 * pixels. The colour tests call the parser alone; the others send a SpriteLook through LookSprites
 * and read the finished sprite. Get and AddRenderer must agree on one sprite per look, so the main
 * test calls both on one instance before comparing.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;
using Game.Configs.Looks;

namespace Game.Tests.Configs.Looks;

public sealed class LookSpritesTests
{
    /// <summary>
    /// Six digits mean an opaque colour; eight carry alpha last, so 80 hex is 128 and gives
    /// 128/255.
    /// </summary>
    [Theory]
    [InlineData("#FF0000", 1f, 0f, 0f, 1f)]
    [InlineData("#00ff0080", 0f, 1f, 0f, 128f / 255f)]
    public void Colours_read_as_hex(string text, float r, float g, float b, float a) =>
        Assert.Equal(new Color(r, g, b, a), LookSprites.ParseColour(text));

    [Theory]
    [InlineData("FF0000")]
    [InlineData("#FF00")]
    [InlineData("#GG0000")]
    public void A_bad_colour_names_the_text(string text) =>
        Assert.Equal("'" + text + "' is not a colour #RRGGBB or #RRGGBBAA", Assert.Throws<FormatException>(() => LookSprites.ParseColour(text)).Message);

    [Fact]
    public void Looks_in_world_units_become_sprites_in_pixels_shared_per_look()
    {
        // The expected numbers follow from 100 pixels per world unit: size 0.8 by 0.5 becomes 80
        // by 50, and the outline 0.05 becomes 5.
        var look = new SpriteLook { Shape = ELookShape.Polygon, Sides = 6, Fill = "#FFFFFF", Outline = "#000000", OutlineWidth = 0.05f, Size = new Vector2(0.8f, 0.5f), LvlMarks = 2, Label = "Gu" };
        var looks = new LookSprites();
        var host = new HeadlessHost();

        var sprite = looks.Get(look);
        var renderer = looks.AddRenderer(host.Scene.Create("Root"), "Sprite", look);

        Assert.Same(sprite, renderer.Sprite);
        Assert.Equal(SpriteShape.Polygon, sprite.Shape);
        Assert.Equal(80f, sprite.Size.X, 3);
        Assert.Equal(50f, sprite.Size.Y, 3);
        Assert.Equal(5f, sprite.OutlineWidth, 3);
        Assert.Equal(6, sprite.Points.Count);
        // The first corner lies at half the width and the full height: 80 / 2 = 40, and 50.
        Assert.Equal(40f, sprite.Points[0].X, 3);
        Assert.Equal(50f, sprite.Points[0].Y, 3);
        // Level marks are layers inside the sprite, so the renderer's object gets no children for
        // them.
        Assert.Empty(renderer.Owner.Children);
        // Two marks sit evenly around the middle, x = 40: 27.5 and 52.5 are 25 apart, which leaves
        // a gap of 5 between marks 20 wide.
        Assert.Equal([13f, 27.5f, 52.5f], [sprite.Layers[0].Centre.Y, sprite.Layers[0].Centre.X, sprite.Layers[1].Centre.X]);
        Assert.Equal(20f, sprite.Layers[0].Sprite.Size.X, 3);
        Assert.Equal("Gu", sprite.Label);
        Assert.Equal(21f, sprite.LabelSize, 3);
    }

    [Theory]
    [InlineData("#FFFF00", 0.08f)]
    [InlineData("#202080", 1f)]
    public void Labels_contrast_with_the_fill(string fill, float red)
    {
        var look = new SpriteLook { Shape = ELookShape.Rect, Fill = fill, Size = new Vector2(0.8f), Label = "HQ" };

        // The red channel tells the two label colours apart: 0.08 is the dark label on the bright
        // yellow fill, 1 the light label on dark blue.
        Assert.Equal(red, LookSprites.Make(look, "s").LabelColor.R, 3);
    }
}
