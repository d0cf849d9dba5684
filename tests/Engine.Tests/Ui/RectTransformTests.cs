using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Engine.Tests.Ui;

public sealed class RectTransformTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    public static TheoryData<int, int> Screens => new()
    {
        // the reference phone: one canvas unit per pixel
        { 1080, 1920 },
        // the default window: half a pixel per unit, the canvas still 1080 wide
        { 540, 960 },
        // a taller phone: the canvas grows in height only
        { 1080, 2400 },
        // a landscape window: wide pixels, still 1080 units across
        { 1600, 900 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_canvas_is_1080_units_wide_and_its_world_space_is_screen_pixels(int width, int height)
    {
        _ui.T.Host.SetScreen(width, height);
        var canvas = _ui.Canvas("main");
        _ui.T.Host.Step();
        var scale = width / 1080f;

        Assert.Equal(scale, canvas.ScaleFactor, 5);
        AssertNear(new Vector2(1080f, height / scale), canvas.RectTransform.SizeDelta);
        AssertNear(new Vector2(1080f, height / scale), canvas.RectTransform.Rect.Size);
        AssertRect(new Rect(0f, 0f, width, height), canvas.RectTransform.WorldRect);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Anchors_pivot_size_delta_and_anchored_position_place_rects_in_screen_pixels(int width, int height)
    {
        _ui.T.Host.SetScreen(width, height);
        var root = _ui.Canvas("main").Owner;
        var s = width / 1080f;

        var bottomLeft = _ui.Rect("bl", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(200f, 100f), new(10f, 20f));
        var stretched = _ui.Rect("stretch", root, Vector2.Zero, Vector2.One, new(0.5f), new(-100f, -100f), Vector2.Zero);
        var topRight = _ui.Rect("tr", root, Vector2.One, Vector2.One, Vector2.One, new(100f, 50f), new(-10f, -10f));
        // A child of the stretched rect, centred in it with its pivot at its own top edge.
        var hanging = _ui.Rect("hang", stretched.Owner, new(0.5f, 1f), new(0.5f, 1f), new(0.5f, 1f), new(300f, 40f), Vector2.Zero);

        AssertRect(new Rect(10f * s, 20f * s, 200f * s, 100f * s), bottomLeft.WorldRect);
        AssertRect(new Rect(50f * s, 50f * s, width - (100f * s), height - (100f * s)), stretched.WorldRect);
        AssertRect(new Rect(width - (110f * s), height - (60f * s), 100f * s, 50f * s), topRight.WorldRect);
        AssertRect(new Rect((width / 2f) - (150f * s), height - (50f * s) - (40f * s), 300f * s, 40f * s), hanging.WorldRect);
        AssertNear(new Vector2(-150f, -40f), hanging.Rect.Position);
        AssertNear(new Vector2(width / 2f, height - (50f * s)), new Vector2(hanging.Position.X, hanging.Position.Y));
    }

    [Fact]
    public void A_resized_screen_or_parent_moves_the_children_laid_out_in_it()
    {
        var root = _ui.Canvas("main").Owner;
        var holder = _ui.Rect("holder", root, Vector2.Zero, Vector2.Zero, Vector2.Zero, new(400f, 400f), Vector2.Zero);
        var corner = _ui.Rect("corner", holder.Owner, Vector2.One, Vector2.One, Vector2.One, new(10f, 10f), Vector2.Zero);
        AssertNear(new Vector2(400f, 400f), Flat(corner.Position));

        holder.SizeDelta = new Vector2(600f, 300f);
        AssertNear(new Vector2(600f, 300f), Flat(corner.Position));

        var topRight = _ui.Rect("top", root, Vector2.One, Vector2.One, Vector2.One, new(10f, 10f), Vector2.Zero);
        _ui.T.Host.SetScreen(540, 1200);
        _ui.T.Host.Step();
        AssertNear(new Vector2(540f, 1200f), Flat(topRight.Position));
    }

    [Fact]
    public void Setting_the_local_or_world_position_moves_the_anchored_position()
    {
        var root = _ui.Canvas("main").Owner;
        var rt = _ui.Rect("r", root, new(0.5f), new(0.5f), new(0.5f), new(100f, 100f), Vector2.Zero);

        rt.Position = new Vector3(640f, 1060f, 0f);

        AssertNear(new Vector2(100f, 100f), rt.AnchoredPosition);
        rt.LocalPosition = new Vector3(-20f, 0f, 0f);
        // The anchor point is the parent rect's centre, its local origin.
        AssertNear(new Vector2(-20f, 0f), rt.AnchoredPosition);
    }

    [Theory]
    // the pivot of a centred rect: screen centre
    [InlineData(540, 960, 270f, 480f, 0f, 0f)]
    // y up: a point above the centre is a positive local y, in canvas units (2 per pixel here)
    [InlineData(540, 960, 370f, 580f, 200f, 200f)]
    [InlineData(1080, 1920, 0f, 0f, -540f, -960f)]
    public void Screen_points_convert_to_local_points_of_a_rect_without_a_camera(int width, int height, float x, float y, float localX, float localY)
    {
        _ui.T.Host.SetScreen(width, height);
        var canvas = _ui.Canvas("main");

        Assert.True(canvas.RectTransform.ScreenPointToLocalPoint(new Vector2(x, y), out var local));

        AssertNear(new Vector2(localX, localY), local);
    }

    [Fact]
    public void Ui_components_need_an_object_with_a_rect_transform()
    {
        var plain = _ui.T.Scene.Create("plain");

        var error = Assert.Throws<InvalidOperationException>(() => plain.AddComponent<Image>());

        Assert.Contains("rect transform", error.Message, StringComparison.Ordinal);
        Assert.Null(plain.GetComponent<Image>());
        Assert.Null(plain.RectTransform);
        var template = new Template("card", root => root.AddComponent<Image>(), withRectTransform: true);
        Assert.NotNull(template.Instantiate(_ui.T.Scene).GetComponent<Image>());
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");

    private static void AssertRect(Rect expected, Rect actual)
    {
        AssertNear(expected.Position, actual.Position);
        AssertNear(expected.Size, actual.Size);
    }
}
