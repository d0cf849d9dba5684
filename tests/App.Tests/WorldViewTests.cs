using System.Numerics;

namespace App.Tests;

public class WorldViewTests
{
    [Theory]
    // the world origin is the centre of the window
    [InlineData(540, 960, 0f, 0f, 270f, 480f)]
    // y up: a positive world y is above the centre on a y-down screen
    [InlineData(540, 960, 100f, 200f, 370f, 280f)]
    [InlineData(540, 960, -270f, -480f, 0f, 960f)]
    // a window twice as tall shows the same world twice as large
    [InlineData(1080, 1920, 100f, 200f, 740f, 560f)]
    public void Maps_world_points_to_screen_pixels(int width, int height, float x, float y, float screenX, float screenY)
    {
        var screen = new WorldView(width, height).ToScreen(new Vector2(x, y));

        Assert.Equal(new Vector2(screenX, screenY), screen);
    }

    [Fact]
    public void Scales_sizes_with_the_window_height()
    {
        Assert.Equal(new Vector2(200f, 100f), new WorldView(1080, 1920).ToScreenSize(new Vector2(100f, 50f)));
    }
}
