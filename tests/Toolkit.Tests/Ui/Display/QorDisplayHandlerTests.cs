/*
 * Tests how QorDisplayHandler fits the game to a screen: the camera column, the back camera, the
 * canvas size, conversions between screen, canvas and world, safe areas and rotation. Each test
 * but the last builds a DisplayWorld, whose constructor runs the handler's start-up to its end, so
 * assertions can follow at once. Later changes to the screen need host steps before the handler
 * reacts. The last test checks the interpolation factor behind the item positions on its own.
 */
using System.Numerics;
using Engine.Rendering;
using Qor.Ui.Display;

namespace Toolkit.Tests.Ui.Display;

public class QorDisplayHandlerTests
{
    /// <summary>
    /// A screen wider than 9:16 gets bars. At 1536 by 2048 the column is 2048 * 0.5625 = 1152
    /// pixels, a width of 0.75 with 0.125 on either side. Narrower screens keep the full width and
    /// move the item instead: 1080 by 2160 has ratio 0.5, which lies (0.5625 - 0.5) / (0.5625 -
    /// 0.45) = 0.5556 of the way from 100 to 200.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false, 0f, 1f, 100f)]
    [InlineData(1080, 2400, false, 0f, 1f, 200f)]
    [InlineData(1080, 2160, false, 0f, 1f, 155.55556f)]
    [InlineData(900, 1600, false, 0f, 1f, 100f)]
    [InlineData(1536, 2048, true, 0.125f, 0.75f, 100f)]
    [InlineData(1920, 1080, true, 0.341796875f, 0.31640625f, 100f)]
    [InlineData(540, 960, false, 0f, 1f, 100f)]
    public void The_main_camera_keeps_a_nine_by_sixteen_column_and_items_interpolate_on_its_ratio(
        int width, int height, bool bars, float viewportX, float viewportWidth, float itemY)
    {
        var w = new DisplayWorld(width, height);

        Assert.Equal(bars, w.Back.Owner.ActiveSelf);
        Assert.Equal(viewportX, w.Main.Viewport.X, 5);
        Assert.Equal(viewportWidth, w.Main.Viewport.Width, 5);
        Assert.Equal(1f, w.Main.Viewport.Height);
        Assert.Equal(itemY, w.ItemY, 3);
        Assert.Equal(new Vector2(width, height), w.Handler.ScreenSize);
        Assert.Equal(1080f, w.Handler.CanvasSize.X, 3);
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1920, 1080)]
    public void Screen_positions_convert_to_canvas_units_and_a_pointer_over_a_bar_counts_as_on_the_nearest_edge(int width, int height)
    {
        var w = new DisplayWorld(width, height);
        var v = w.Handler.ScreenViewport;

        // The middle of the top edge maps to (540, canvas height), so this conversion counts from
        // the bottom left corner.
        var canvas = w.Handler.ScreenPosToCanvasPosImpl(new Vector2(width / 2f, height));
        Assert.Equal(540f, canvas.X, 3);
        Assert.Equal(w.Handler.CanvasSize.Y, canvas.Y, 3);

        Assert.Equal(w.Handler.ScreenPosToWorldPos(new Vector2(v.X, 300f)), w.Handler.ScreenPosToWorldPos(new Vector2(0f, 300f)));
        Assert.Equal(w.Handler.ScreenPosToWorldPos(new Vector2(v.X + v.Width, 300f)), w.Handler.ScreenPosToWorldPos(new Vector2(width, 300f)));
        // A point above the screen is pulled back to the top edge. On the landscape screen x = 500
        // also lies in the left bar, so both coordinates are clamped there.
        Assert.Equal(w.Handler.ScreenPosToWorldPos(new Vector2(500f, v.Y + v.Height)), w.Handler.ScreenPosToWorldPos(new Vector2(500f, height + 50f)));
    }

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(540, 960)]
    [InlineData(1920, 1080)]
    [InlineData(1536, 2048)]
    public void A_canvas_position_converts_to_the_world_point_it_came_from_whatever_the_window_size(int width, int height)
    {
        var w = new DisplayWorld(width, height);
        w.Main.OrthographicSize = 8f;
        var camera = w.Main.Owner.Transform.Position;

        // Canvas zero is the camera's own position, so these two conversions count from the
        // centre, unlike ScreenPosToCanvasPosImpl. Mixing the two origins would shift a point by
        // half the canvas.
        Assert.Equal(new Vector2(camera.X, camera.Y), w.Handler.CanvasPosToWorldPos(Vector2.Zero));
        foreach (var world in new[] { new Vector2(1.5f, -3f), new Vector2(-4f, 6.25f), Vector2.Zero })
        {
            var canvas = w.Handler.WorldPosToCanvasPos(new Vector3(world, 0f));
            var back = w.Handler.CanvasPosToWorldPos(canvas);
            Assert.Equal(world.X, back.X, 3);
            Assert.Equal(world.Y, back.Y, 3);
        }
    }

    [Fact]
    public void A_resized_window_keeps_the_frame_and_the_handler_stays_inert_as_a_phone()
    {
        var w = new DisplayWorld(540, 960);
        Assert.False(w.Back.Owner.ActiveSelf);
        Assert.False(w.Host.Screen.AutorotateToLandscapeLeft);

        w.Host.SetScreen(1280, 960);
        w.Host.Step();

        Assert.True(w.Back.Owner.ActiveSelf);
        Assert.Equal(960f * 0.5625f / 1280f, w.Main.Viewport.Width, 5);
        Assert.Equal(new Vector2(1280f, 960f), w.Handler.ScreenSize);
        // The canvas stays 1080 wide whatever the window, so its height follows the window's
        // shape: 1080 * 960 / 1280 = 810.
        Assert.Equal(1080f * 960f / 1280f, w.Handler.CanvasSize.Y, 2);
        Assert.Equal(100f, w.ItemY, 3);
    }

    [Fact]
    public void On_a_phone_the_safe_area_moves_items_and_negative_offsets_after_the_additions_count_as_zero()
    {
        var w = new DisplayWorld(1080, 2400, new QorPhoneDisplayDevice(), new Rect(0f, 60f, 1080f, 2240f));
        // The safe area ends at 60 + 2240 = 2300 of 2400, which leaves 100 at the top and 60 at
        // the bottom. The canvas is as wide as the screen, so pixels and canvas units agree.
        Assert.Equal((100f, 60f), w.Handler.GetSafeOffsetsOnCanvas(w.Handler.ScreenSize, w.Handler.CanvasSize));
        Assert.Equal(200f + 60f, w.ItemY, 3);

        w.PosY.IsFromTop = true;
        w.Handler.AlignItems(true);
        Assert.Equal(200f - 100f, w.ItemY, 3);

        // The addition brings the top inset to 100 - 150 = -50. It counts as zero, so the item
        // returns to its plain 200 and is not pushed upwards.
        w.Handler.SafeAreaTopOffset = -150f;
        w.Handler.AlignItems(true);
        Assert.Equal(200f, w.ItemY, 3);

        w.Handler.AlignItems(false);
        Assert.Equal(200f, w.ItemY, 3);
    }

    [Fact]
    public void A_tablet_allows_landscape_and_a_rotation_paused_midway_is_handled_once_after_time_runs_again()
    {
        var w = new DisplayWorld(1536, 2048, new QorPhoneDisplayDevice());
        Assert.True(w.Host.Screen.AutorotateToLandscapeLeft);
        var rotations = 0;
        w.Handler.EvOrientationChanged += () => rotations++;

        w.Host.SetScreen(2048, 1536);
        w.Host.Step(2);
        // Stopping time holds back the reaction to the rotation. Thirty further steps raise no
        // event, so the wait runs on scaled time and not on frames.
        w.Host.Time.TimeScale = 0f;
        w.Host.Step(30);
        Assert.Equal(0, rotations);

        w.Host.Time.TimeScale = 1f;
        w.Host.Step(30);
        Assert.Equal(1, rotations);
        Assert.Equal(1536f * 0.5625f / 2048f, w.Main.Viewport.Width, 5);
    }

    /// <summary>
    /// Heights a and b stand for the ratios 1080 / a and 1080 / b, here 0.5625 and 0.45. A ratio
    /// past either end is clamped, as 0.3 gives 1. Swapped heights reverse the direction: (0.5 -
    /// 0.45) / 0.1125 = 0.4444. Equal heights leave no span to divide by and give 0.
    /// </summary>
    [Theory]
    [InlineData(0.5625f, 1920f, 2400f, 0f)]
    [InlineData(0.45f, 1920f, 2400f, 1f)]
    [InlineData(0.5f, 1920f, 2400f, 0.5555556f)]
    [InlineData(0.3f, 1920f, 2400f, 1f)]
    [InlineData(0.5f, 2400f, 1920f, 0.4444444f)]
    [InlineData(0.5f, 2000f, 2000f, 0f)]
    public void The_interpolation_runs_from_height_a_to_height_b_and_equal_heights_give_the_a_value(float ratio, float a, float b, float t)
    {
        Assert.Equal(t, QorDisplayItemBase.GetRatioT(ratio, a, b), 5);
    }
}
