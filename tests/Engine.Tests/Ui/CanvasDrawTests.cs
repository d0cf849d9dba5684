using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class CanvasDrawTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public CanvasDrawTests()
    {
        _ui.T.Host.SetScreen(540, 960);
    }

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Canvases_draw_after_the_cameras_by_sort_order_and_in_hierarchy_order_within_each()
    {
        _ui.T.Scene.Create("camera").AddComponent<Camera>();
        _ui.T.Scene.Create("s").AddComponent<SpriteRenderer>().Sprite = Sprite.Circle("world", 10f, Color.White);
        var top = _ui.Canvas("top", sortOrder: 5);
        var bottom = _ui.Canvas("bottom", sortOrder: -1);
        var hidden = _ui.Canvas("hidden", sortOrder: 9);
        Named(_ui.Panel("top-a", top.Owner), "top-a");
        var b = Named(_ui.Panel("bottom-a", bottom.Owner), "bottom-a");
        Named(_ui.Panel("bottom-a-child", b.Owner), "bottom-a-child");
        Named(_ui.Panel("bottom-b", bottom.Owner), "bottom-b");
        Named(_ui.Panel("hidden-a", hidden.Owner), "hidden-a");
        hidden.Enabled = false;
        // A canvas inside another draws in its own slot, not its parent's.
        var nested = Named(_ui.Panel("nested", b.Owner), "nested");
        nested.Owner.AddComponent<Canvas>().SortOrder = 7;

        _ui.T.Host.Step();

        var list = _ui.T.Engine.Graphics.DrawList;
        Assert.Equal(["bottom-a", "bottom-a-child", "bottom-b", "top-a", "nested"], list.Images.ToArray().Select(i => i.Sprite!.Name));
        var kinds = list.Commands.ToArray().Select(c => c.Kind).ToList();
        Assert.True(kinds.LastIndexOf(DrawCommandKind.Sprite) < kinds.IndexOf(DrawCommandKind.Image));

        bottom.SortOrder = 10;
        _ui.T.Host.Step();
        Assert.Equal(["top-a", "nested", "bottom-a", "bottom-a-child", "bottom-b"], list.Images.ToArray().Select(i => i.Sprite!.Name));
    }

    [Fact]
    public void Canvas_groups_multiply_the_alpha_of_every_graphic_below_them()
    {
        var root = _ui.Canvas("main").Owner;
        var outer = _ui.Panel("outer", root);
        outer.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = _ui.Panel("inner", outer.Owner);
        inner.Owner.AddComponent<CanvasGroup>().Alpha = 0.5f;
        inner.Color = new Color(1f, 1f, 1f, 0.8f);
        var sibling = _ui.Panel("sibling", root);
        var off = _ui.Panel("off", root);
        var offGroup = off.Owner.AddComponent<CanvasGroup>();
        offGroup.Alpha = 0f;
        offGroup.Enabled = false;

        _ui.T.Host.Step();

        var alphas = _ui.T.Engine.Graphics.DrawList.Images.ToArray().Select(i => i.Color.A).ToArray();
        Assert.Equal([0.5f, 0.2f, 1f, 1f], alphas);
    }

    [Fact]
    public void A_rect_mask_clips_what_is_below_it_with_a_scissor_in_host_pixels()
    {
        var root = _ui.Canvas("main").Owner;
        // 200 x 100 units at (100, 300) units from the bottom-left: half that in pixels on a 540 x 960 screen.
        var maskRt = _ui.Rect("mask", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200f, 100f), new(100f, 300f));
        maskRt.Owner.AddComponent<RectMask>();
        _ui.Panel("masked", maskRt.Owner);
        _ui.Panel("free", root);

        _ui.T.Host.Step();

        var list = _ui.T.Engine.Graphics.DrawList;
        Assert.Equal([DrawCommandKind.Scissor, DrawCommandKind.Image, DrawCommandKind.Scissor, DrawCommandKind.Image], list.Commands.ToArray().Select(c => c.Kind));
        Assert.Equal(new ScissorDraw(true, new Rect(50f, 960f - 150f - 50f, 100f, 50f)), list.Scissors[0]);
        Assert.False(list.Scissors[1].Enabled);

        maskRt.Owner.GetComponent<RectMask>()!.Enabled = false;
        _ui.T.Host.Step();
        Assert.Equal(0, list.Scissors.Length);

        // A shape mask clips the same way; hiding its graphic leaves only what it clips.
        var shapeMask = maskRt.Owner.AddComponent<Mask>();
        maskRt.Owner.AddComponent<Image>();
        shapeMask.ShowMaskGraphic = false;
        _ui.T.Host.Step();
        Assert.Equal([DrawCommandKind.Scissor, DrawCommandKind.Image, DrawCommandKind.Scissor, DrawCommandKind.Image], list.Commands.ToArray().Select(c => c.Kind));
    }

    [Theory]
    [InlineData(ImageType.Simple, 1f)]
    [InlineData(ImageType.Filled, 0.25f)]
    public void Images_draw_their_rect_colour_and_fill_in_host_pixels(ImageType type, float fill)
    {
        var root = _ui.Canvas("main").Owner;
        var rt = _ui.Rect("bar", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400f, 40f), new(100f, 100f));
        var image = rt.Owner.AddComponent<Image>();
        image.Type = type;
        image.FillAmount = fill;
        image.Color = new Color(0.2f, 0.4f, 0.6f);

        _ui.T.Host.Step();

        var drawn = Assert.Single(_ui.T.Engine.Graphics.DrawList.Images.ToArray());
        Assert.Equal(new Vector2(50f + 100f, 960f - 50f - 10f), drawn.Centre);
        Assert.Equal(new Vector2(200f, 20f), drawn.Size);
        Assert.Equal(fill, drawn.FillAmount);
        Assert.Equal(type, drawn.Type);
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f), drawn.Color);
        Assert.Null(drawn.Sprite);
    }

    [Fact]
    public void Sliced_borders_scale_with_the_canvas_and_the_sprites_pixels_per_unit()
    {
        var root = _ui.Canvas("main").Owner;
        var image = _ui.Panel("sliced", root);
        image.Sprite = new Sprite("frame", SpriteShape.RoundedRectangle, new Vector2(64f)) { Border = new Vector4(16f), PixelsPerUnit = 200f };
        image.Type = ImageType.Sliced;
        image.PixelsPerUnitMultiplier = 0.5f;

        _ui.T.Host.Step();

        // 0.5 px per unit on this screen; 100 / (200 x 0.5) = 1 unit per sprite pixel.
        Assert.Equal(0.5f, _ui.T.Engine.Graphics.DrawList.Images[0].BorderScale, 5);
    }

    private static Image Named(Image image, string name)
    {
        image.Sprite = Sprite.Rectangle(name, new Vector2(4f), Color.White);
        return image;
    }
}
