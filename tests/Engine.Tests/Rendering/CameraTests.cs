/*
 * Checks how an orthographic camera maps between world units and screen pixels, how its viewport
 * is clamped, and what cameras put into the draw list. Screen pixels have y pointing up, as do the
 * pointer and the canvas, and one test ties all three together. The orthographic size is half the
 * visible height, so the scale is the viewport's pixel height divided by twice that size. Tests
 * that depend on another screen size set it on the host before they use the camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tests.Support;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly TestHost _t = new();

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The centre is (540, 960), so one unit left and ten down gives 540 - 96 = 444 and 960 - 960 =
    /// 0. The column from 270 to 810 px keeps both centre and scale.
    /// </summary>
    [Theory]
    // the camera's position is the viewport's centre
    [InlineData(0f, 0f, 1f, 5f, 0f, 540f, 960f)]
    // y up: a point above the camera is higher on the screen; 1920 px over 20 units is 96 px per unit
    [InlineData(0f, 0f, 1f, 6f, 1f, 636f, 1056f)]
    // a column viewport (bars left and right) keeps the height and moves the centre
    [InlineData(0.25f, 0f, 0.5f, 5f, 0f, 540f, 960f)]
    [InlineData(0.25f, 0f, 0.5f, 4f, -10f, 444f, 0f)]
    public void Maps_world_points_to_screen_pixels_and_back(float viewX, float viewY, float viewWidth, float worldX, float worldY, float screenX, float screenY)
    {
        var camera = Camera(10f, new Vector3(5f, 0f, -10f));
        camera.Viewport = new Rect(viewX, viewY, viewWidth, 1f);

        var screen = camera.WorldToScreenPoint(new Vector3(worldX, worldY, 0f));
        // The z of a screen point is its distance in front of the camera: 10 from a camera at z
        // -10 lands on world z 0.
        var back = camera.ScreenToWorldPoint(new Vector3(screenX, screenY, 10f));

        AssertNear(new Vector2(screenX, screenY), new Vector2(screen.X, screen.Y));
        Assert.Equal(10f, screen.Z, 4);
        AssertNear(new Vector2(worldX, worldY), new Vector2(back.X, back.Y));
        Assert.Equal(0f, back.Z, 4);
    }

    [Fact]
    public void Pixel_rect_follows_the_viewport_and_the_screen_the_host_sets()
    {
        _t.Host.SetScreen(1536, 2048, 264f);
        var camera = Camera(5f, Vector3.Zero);
        camera.Viewport = new Rect(0.125f, 0f, 0.75f, 1f);

        // 0.125 and 0.75 of 1536 px are 192 and 1152.
        Assert.Equal(new Rect(192f, 0f, 1152f, 2048f), camera.PixelRect);
        Assert.Equal(264f, _t.Engine.Screen.Dpi);
        Assert.Equal(ScreenOrientation.Portrait, _t.Engine.Screen.Orientation);
        Assert.Equal(new Rect(0f, 0f, 1536f, 2048f), _t.Engine.Screen.SafeArea);

        // Out-of-range viewports are clamped into the screen instead of drawing outside it.
        camera.Viewport = new Rect(-0.5f, 0.5f, 2f, 1f);
        // The requested x range -0.5 to 1.5 is cut to 0 to 1, and y 0.5 to 1.5 to 0.5 to 1, which
        // leaves a height of 0.5.
        Assert.Equal(new Rect(0f, 0.5f, 1f, 0.5f), camera.Viewport);
        Assert.Throws<ArgumentOutOfRangeException>(() => camera.OrthographicSize = 0f);
        // A viewport without height has no scale to divide by, so the mapping gives zero instead
        // of infinity or NaN.
        camera.Viewport = new Rect(0f, 0.5f, 1f, 0f);
        Assert.Equal(Vector3.Zero, camera.ScreenToWorldPoint(new Vector3(10f, 10f, 0f)));
        Assert.Throws<ArgumentOutOfRangeException>(() => _t.Host.SetScreen(0, 100));
    }

    [Fact]
    public void Each_camera_draws_its_viewport_in_depth_order_and_a_bar_camera_only_fills()
    {
        var main = Camera(5f, Vector3.Zero);
        main.Depth = 1f;
        main.Viewport = new Rect(0.25f, 0f, 0.5f, 1f);
        var back = Camera(5f, Vector3.Zero);
        // The lower depth draws first, although this camera was created second.
        back.Depth = -1f;
        back.DrawsSprites = false;
        back.Background = Color.Black;
        _t.Scene.Create("s").AddComponent<SpriteRenderer>().Sprite = Sprite.Circle("c", 10f, Color.White);

        _t.Host.Step();

        var list = _t.Engine.Graphics.DrawList;
        // The first entry is the bar camera, which fills and draws no sprite. The main camera
        // follows, with its sprite between switching the scissor on and off.
        Assert.Equal(
            [DrawCommandKind.Camera, DrawCommandKind.Camera, DrawCommandKind.Scissor, DrawCommandKind.Sprite, DrawCommandKind.Scissor],
            list.Commands.ToArray().Select(c => c.Kind));
        Assert.Equal(Color.Black, list.Cameras[0].Background);
        // A quarter and a half of 1080 px are 270 and 540.
        Assert.Equal(new Rect(270f, 0f, 540f, 1920f), list.Cameras[1].Viewport);
        Assert.Equal(new ScissorDraw(true, new Rect(270f, 0f, 540f, 1920f)), list.Scissors[0]);
    }

    [Fact]
    public void Pointer_canvas_and_world_agree_on_y_up_screen_pixels()
    {
        _t.Host.SetScreen(540, 960);
        var camera = Camera(5f, Vector3.Zero);
        var canvasObject = _t.Scene.CreateUi("canvas");
        canvasObject.AddComponent<Engine.Ui.CanvasScaler>();
        canvasObject.AddComponent<Engine.Ui.Canvas>();
        var corner = _t.Scene.CreateUi("corner", canvasObject).RectTransform!;
        // Anchors and pivot at the top right make the rect's position the canvas corner itself,
        // whatever the rect's size.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        _t.Host.MovePointer(new Vector2(540f, 960f));
        // The frame takes in the pointer move and lays out the canvas before either is read.
        _t.Host.Step();

        // The top-right corner: the pointer's position, the rect's world position and the camera's view all say so.
        var fromPointer = camera.ScreenToWorldPoint(new Vector3(_t.Engine.Input.PointerPosition, 0f));
        var fromRect = camera.ScreenToWorldPoint(corner.Position);
        // 960 px show 10 units, so the right edge lies 270 / 96 = 2.8125 units from the centre,
        // which is 5 * 540 / 960.
        AssertNear(new Vector2(5f * 540f / 960f, 5f), new Vector2(fromPointer.X, fromPointer.Y));
        AssertNear(new Vector2(fromPointer.X, fromPointer.Y), new Vector2(fromRect.X, fromRect.Y));
        AssertNear(new Vector2(540f, 960f), new Vector2(camera.WorldToScreenPoint(fromRect).X, camera.WorldToScreenPoint(fromRect).Y));
    }

    /// <summary>
    /// The size is half the visible height. The object has no parent, so its local position is also
    /// its world position.
    /// </summary>
    private Camera Camera(float size, Vector3 position)
    {
        var camera = _t.Scene.Create("camera").AddComponent<Camera>();
        camera.OrthographicSize = size;
        camera.Transform.LocalPosition = position;
        return camera;
    }

    /// <summary>
    /// The same tolerance serves pixels and world units.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
