/*
 * Checks that world texts share the sorted draw list with sprites, and that a text's box, scale
 * and tint come out right in screen pixels. Label and Sprite build objects in a scene seen by one
 * camera; a test then steps the host and reads the list's Commands for order or its Texts for
 * placement.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class TextRendererTests : IDisposable
{
    private readonly TestHost _t = new();

    public TextRendererTests()
    {
        // 1080 x 1920 over 10 units high: 192 px per unit, the world origin at the screen's centre.
        _t.Host.SetScreen(1080, 1920);
        _t.Scene.Create("camera").AddComponent<Camera>().OrthographicSize = 5f;
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The name is also the text shown, so an empty name gives a label with nothing to draw.
    /// </summary>
    private TextRenderer Label(string name, int order, Vector3 position)
    {
        var obj = _t.Scene.Create(name);
        obj.Transform.Position = position;
        var text = obj.AddComponent<TextRenderer>();
        text.Value = name;
        text.SortingOrder = order;
        return text;
    }

    private SpriteRenderer Sprite(string name, int order)
    {
        var renderer = _t.Scene.Create(name).AddComponent<SpriteRenderer>();
        // The type needs its full name because the helper method Sprite hides it inside this
        // class.
        renderer.Sprite = Engine.Rendering.Sprite.Circle(name, 10f, Color.White);
        renderer.SortingOrder = order;
        return renderer;
    }

    [Fact]
    public void World_texts_draw_among_sprites_in_sorting_order()
    {
        Sprite("back", 0);
        Label("label", 5, Vector3.Zero);
        var front = Sprite("front", 10);

        _t.Host.Step();

        // Other kinds of command are filtered out, so the check rests only on how sprites and
        // texts interleave.
        var kinds = _t.Engine.Graphics.DrawList.Commands.ToArray().Select(c => c.Kind).Where(k => k is DrawCommandKind.Sprite or DrawCommandKind.Text);
        Assert.Equal([DrawCommandKind.Sprite, DrawCommandKind.Text, DrawCommandKind.Sprite], kinds);

        // Order 1 is now below the label's 5, so both sprites come before the text.
        front.SortingOrder = 1;
        _t.Host.Step();
        kinds = _t.Engine.Graphics.DrawList.Commands.ToArray().Select(c => c.Kind).Where(k => k is DrawCommandKind.Sprite or DrawCommandKind.Text);
        Assert.Equal([DrawCommandKind.Sprite, DrawCommandKind.Sprite, DrawCommandKind.Text], kinds);
    }

    [Fact]
    public void A_world_text_box_is_centred_on_its_object_and_scaled_to_the_camera()
    {
        var label = Label("label", 0, new Vector3(1f, 2f, 0f));
        label.BoxSize = new Vector2(2f, 1f);
        label.UnitsPerPixel = 0.01f;
        label.Color = new Color(1f, 0f, 0f, 0.5f);
        label.Transform.LocalScale = new Vector3(2f, 2f, 1f);

        _t.Host.Step();

        var drawn = Assert.Single(_t.Engine.Graphics.DrawList.Texts.ToArray());
        // Box 4 x 2 units after scaling, centred at (1, 2): 768 x 384 px round (540 + 192, 960 - 384).
        Assert.Equal(540f + 192f - 384f, drawn.Origin.X, 2);
        Assert.Equal(960f - 384f - 192f, drawn.Origin.Y, 2);
        // 200 font pixels across 768 screen pixels.
        Assert.Equal(768f / 200f, drawn.Scale, 4);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), drawn.Tint);
    }

    [Fact]
    public void A_world_text_out_of_view_or_empty_draws_nothing_and_bad_sizes_are_refused()
    {
        // The camera shows 540 / 192, about 2.8 units, to either side of the origin, so x 100 is
        // far outside.
        Label("far", 0, new Vector3(100f, 0f, 0f));
        Label(string.Empty, 0, Vector3.Zero);

        _t.Host.Step();

        Assert.Empty(_t.Engine.Graphics.DrawList.Texts.ToArray());
        var label = Label("x", 0, Vector3.Zero);
        // The setters themselves throw, with no frame needed, for a zero width and for NaN.
        Assert.Throws<ArgumentOutOfRangeException>(() => label.BoxSize = new Vector2(0f, 1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => label.UnitsPerPixel = float.NaN);
    }
}
