/*
 * Checks how sprite renderers in a scene become the engine's draw list: the order they draw in,
 * where and how large each quad lands on screen, and when the list is built. xUnit makes a new
 * instance for each test, so the host, scene and camera set up here are not shared between tests.
 * The drawing tests add renderers through Add, step the host and then read Graphics.DrawList, by
 * name through DrawnNames or by position through AssertNear. The last test loads PNG files and
 * needs no frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Logging;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly TestHost _t = new();

    public SpriteRendererTests()
    {
        // 1920 px over 10 units: 192 px per unit, the world origin at the screen's centre.
        _t.Scene.Create("camera").AddComponent<Camera>().OrthographicSize = 5f;
    }

    public void Dispose() => _t.Dispose();

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_creation_and_re_sort_when_an_order_changes()
    {
        // Layers rank after "Default" in the order they are added, so "Buildings" at order -100
        // still draws after "Default" at order 5.
        _t.Engine.Graphics.SortingLayers.Add("Buildings");
        _t.Engine.Graphics.SortingLayers.Add("UI");
        var ui = Add("ui", "UI", 0);
        // Shares order 5 with "default-early" but is created first, so it draws first whatever the
        // names suggest.
        var late = Add("default-late", "Default", 5);
        var building = Add("building", "Buildings", -100);
        var early = Add("default-early", "Default", 5);
        var back = Add("back", "Default", -3);

        _t.Host.Step();
        Assert.Equal(["back", "default-late", "default-early", "building", "ui"], DrawnNames());

        // Raised above its layer mates; moved into "UI" at an equal order, creation order decides.
        back.SortingOrder = 10;
        // At its old order of -100 it would come before "ui"; only at 0 do the two tie, and "ui"
        // was created first.
        building.SortingLayerName = "UI";
        building.SortingOrder = 0;
        _t.Host.Step();
        Assert.Equal(["default-late", "default-early", "back", "ui", "building"], DrawnNames());

        // Inactive and disabled renderers and objects without a sprite draw nothing.
        late.Owner.SetActive(false);
        early.Enabled = false;
        ui.Sprite = null;
        _t.Host.Step();
        Assert.Equal(["back", "building"], DrawnNames());
    }

    [Fact]
    public void An_unknown_sorting_layer_draws_in_the_default_layer_with_one_warning()
    {
        _t.Engine.Graphics.SortingLayers.Add("UI");
        // Order -50 would come first within a shared layer, so drawing last shows that the
        // misspelt layer ranks as "Default", below "UI".
        Add("ui", "UI", -50);
        Add("typo-1", "Bildings", 0);
        Add("typo-2", "Bildings", 1);

        // Two renderers share the unknown name and two frames pass, yet a single warning is
        // allowed.
        _t.Host.Step(2);

        Assert.Equal(["typo-1", "typo-2", "ui"], DrawnNames());
        var warning = Assert.Single(_t.Messages, m => m.Type == LogType.Warning);
        Assert.Contains("'Bildings'", warning.Condition, StringComparison.Ordinal);
    }

    [Fact]
    public void Without_a_renderer_frames_leave_the_draw_list_to_be_built_when_read_with_one_every_frame_replays_it()
    {
        // The unknown layer's warning comes from building the list, so it shows when the list was built.
        Add("typo", "Bildings", 0);
        _t.Host.Step(3);
        Assert.DoesNotContain(_t.Messages, m => m.Type == LogType.Warning);

        var held = _t.Engine.Graphics.DrawList;
        Assert.Equal(["typo"], DrawnNames());
        Assert.Single(_t.Messages, m => m.Type == LogType.Warning);

        // A list held across frames still shows the latest frame.
        Add("late", "Default", 1);
        _t.Host.Step();
        // Read through the reference taken before "late" existed, so the list object has to be
        // refreshed in place, not replaced by a new one.
        Assert.Equal(2, held.Sprites.Length);

        var renderer = new RecordingRenderer();
        // With a renderer set, each step must hand it a frame although nothing here reads the
        // list.
        _t.Engine.Renderer = renderer;
        _t.Host.Step(2);
        Assert.Equal(2, renderer.Frames);
        Assert.Equal(2, renderer.SpritesInLastFrame);
    }

    [Fact]
    public void A_sprite_is_placed_by_its_cached_world_matrix_in_host_pixels()
    {
        var parent = _t.Scene.Create("parent");
        parent.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        parent.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var renderer = Add("child", "Default", 0);
        renderer.Owner.SetParent(parent, keepWorldPose: false);
        // The parent's scale applies to the offset: (1 + 0 x 2, 0 + 1 x 2) gives world (1, 2). The
        // child's own turn does not move its centre.
        renderer.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        renderer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        renderer.Color = new Color(1f, 0f, 0f, 0.5f);

        _t.Host.Step();
        var drawn = Assert.Single(_t.Engine.Graphics.DrawList.Sprites.ToArray());

        // World (1, 2), 2 units wide; y down on the host; counter-clockwise in the world is clockwise negative.
        AssertNear(new Vector2(540f + 192f, 960f - 384f), drawn.Centre);
        // The 100 px sprite is one unit wide, the parent's scale doubles it, and 2 x 192 is 384
        // px.
        AssertNear(new Vector2(384f, 384f), drawn.Size);
        Assert.Equal(-90f, drawn.Rotation, 3);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), drawn.Color);

        // Moving the parent after the child was drawn moves the child's next draw.
        parent.Transform.LocalPosition = new Vector3(-1f, 0f, 0f);
        _t.Host.Step();
        AssertNear(new Vector2(540f - 192f, 960f - 384f), _t.Engine.Graphics.DrawList.Sprites[0].Centre);
    }

    [Fact]
    public void A_sprite_with_a_radius_property_is_drawn_at_the_radius_its_renderer_sets()
    {
        var ring = new Sprite("range", SpriteShape.Ring, new Vector2(256f)) { RingWidth = 8f, RadiusProperty = "_Radius" };
        var renderer = Add("range", "Default", 0);
        renderer.Sprite = ring;

        _t.Host.Step();
        // Until "_Radius" is set the sprite's own size counts: 256 px at 100 px per unit is 2.56
        // units, or 491.52 px.
        AssertNear(new Vector2(256f / 100f * 192f), _t.Engine.Graphics.DrawList.Sprites[0].Size);

        // A radius of 1.5 units is a diameter of 3, so the quad becomes 576 px wide whatever the
        // sprite's size.
        renderer.SetFloat("_Radius", 1.5f);
        _t.Host.Step();
        AssertNear(new Vector2(3f * 192f), _t.Engine.Graphics.DrawList.Sprites[0].Size);
        Assert.True(renderer.TryGetFloat("_Radius", out var radius));
        Assert.Equal(1.5f, radius);
        Assert.False(renderer.TryGetFloat("_Other", out _));
    }

    [Fact]
    public void Pivot_and_flips_move_the_quad_and_a_mirrored_scale_draws_flipped()
    {
        var cornerPivot = new Sprite("corner", SpriteShape.Rectangle, new Vector2(100f)) { Pivot = Vector2.Zero };
        var renderer = Add("corner", "Default", 0);
        renderer.Sprite = cornerPivot;

        _t.Host.Step();
        // The pivot (lower-left corner) sits on the origin, so the centre is half a unit up and right.
        AssertNear(new Vector2(540f + 96f, 960f - 96f), _t.Engine.Graphics.DrawList.Sprites[0].Centre);

        // The flip mirrors the quad about its pivot, so the centre moves from half a unit right to
        // half a unit left and keeps its height.
        renderer.FlipX = true;
        _t.Host.Step();
        var flipped = _t.Engine.Graphics.DrawList.Sprites[0];
        AssertNear(new Vector2(540f - 96f, 960f - 96f), flipped.Centre);
        Assert.True(flipped.FlipX);

        renderer.FlipX = false;
        renderer.Transform.LocalScale = new Vector3(-1f, 1f, 1f);
        _t.Host.Step();
        var mirrored = _t.Engine.Graphics.DrawList.Sprites[0];
        AssertNear(new Vector2(540f - 96f, 960f - 96f), mirrored.Centre);
        // A mirror in x equals a flip in y followed by a half turn: (x, y) goes to (x, -y) and
        // then to (-x, y).
        Assert.True(mirrored.FlipY);
        // The sign is dropped because 180 and -180 degrees are the same turn.
        Assert.Equal(180f, MathF.Abs(mirrored.Rotation), 3);
    }

    [Fact]
    public void Png_sprites_keep_the_size_from_the_file_header_and_bad_files_fail_with_the_path()
    {
        var folder = _t.DataFolder;
        var png = Path.Combine(folder, "icon.png");
        // There is a header but no pixel data here, so the size can only come from the header.
        File.WriteAllBytes(png, [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R', 0, 0, 0, 48, 0, 0, 1, 0, 8, 6, 0, 0, 0]);
        var notPng = Path.Combine(folder, "icon.txt");
        File.WriteAllText(notPng, "definitely not an image file");

        var sprite = Sprite.FromPng("icon", png, pixelsPerUnit: 32f);

        Assert.Equal(new Vector2(48f, 256f), sprite.Size);
        // Size divided by pixels per unit: 48 / 32 = 1.5 and 256 / 32 = 8.
        Assert.Equal(new Vector2(1.5f, 8f), sprite.UnitSize);
        var error = Assert.Throws<InvalidDataException>(() => Sprite.FromPng("bad", notPng));
        Assert.Contains(notPng, error.Message, StringComparison.Ordinal);
        Assert.Throws<FileNotFoundException>(() => Sprite.FromPng("missing", Path.Combine(folder, "none.png")));
    }

    /// <summary>
    /// Puts a renderer on a new object of its own. The sprite gets the same name, which DrawnNames
    /// reads back. The order of calls matters, since creation order breaks sorting ties.
    /// </summary>
    private SpriteRenderer Add(string name, string layer, int order)
    {
        var renderer = _t.Scene.Create(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = Sprite.Rectangle(name, new Vector2(100f), Color.White);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    /// <summary>
    /// Keeps the list's own order, so comparing the result checks both which sprites are drawn and
    /// in what sequence.
    /// </summary>
    private string[] DrawnNames()
    {
        var names = new List<string>();
        foreach (var drawn in _t.Engine.Graphics.DrawList.Sprites)
        {
            names.Add(drawn.Sprite.Name);
        }

        return [.. names];
    }

    /// <summary>
    /// Allows a hundredth of a pixel, since the matrix maths leaves small float errors.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-2f, $"expected {expected}, got {actual}");
}
