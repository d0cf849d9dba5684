/*
 * Checks bar and flash shading by pixel colour in a real window. The test builds a camera, a bar
 * and three flashing sprites in a headless host, whose step records a draw list. That list is then
 * replayed through a Raylib renderer into a window that writes a screenshot, and single pixels of
 * the picture are compared with colours worked out by hand. The expected positions depend on the
 * camera size and the default window size, so changing either moves them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Rendering;

namespace App.Tests;

/// <summary>A bar and flashing sprites drawn by the engine into the window; the screenshot shows what each shading made.</summary>
[Collection(InProcessWindowCollection.Name)]
public class SpriteShadingDrawingTests(XDisplayFixture x)
{
    /// <summary>
    /// The order is back, trail, fill, as the checks show: the bar reads green, then white, then
    /// blue.
    /// </summary>
    private static readonly BarPalette _palette = new(new Color(0f, 0f, 1f), Color.White, new Color(0f, 1f, 0f));

    [SkippableFact]
    public void A_bar_at_red_half_fills_its_left_half_and_a_flash_whitens_an_opaque_sprite_by_its_alpha()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        // Set before the window opens, because the X connection is made to the display named at
        // that moment.
        NativeEnvironment.Set("DISPLAY", x.Display!);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "shading.png");
        var host = new HeadlessHost();
        host.SetScreen(WindowHost.DefaultWidth, WindowHost.DefaultHeight);

        // 96 px per unit, the world origin at (270, 480).
        host.Scene.Create("camera").AddComponent<Camera>().OrthographicSize = 5f;
        var bar = Add(host, Sprite.Rectangle("bar", new Vector2(200f, 20f), Color.White), new Vector3(0f, 2f, 0f));
        bar.Shading = SpriteShading.BarFill;
        bar.Bar = _palette;
        // Red sets where the fill ends and green where the trail ends: 174 + 0.5 × 192 = 270 and
        // 174 + 0.75 × 192 = 318.
        bar.Color = new Color(0.5f, 0.75f, 0f, 1f);
        var red = Sprite.Rectangle("unit", new Vector2(50f), new Color(1f, 0f, 0f));
        float[] strengths = [0f, 0.5f, 1f];
        for (var i = 0; i < strengths.Length; i++)
        {
            var unit = Add(host, red, new Vector3(-1.5f + (1.5f * i), -2f, 0f));
            unit.Shading = SpriteShading.FlashOverlay;
            unit.Color = Color.White.WithAlpha(strengths[i]);
        }

        host.Step();
        DrawOneFrame(host, shot);

        var image = PngImage.Read(shot);

        // The bar spans x 174 to 366 on row 288: fill to 270, trail to 318, then the back.
        AssertColour(image, 200, 288, 0x00FF00);
        AssertColour(image, 260, 288, 0x00FF00);
        AssertColour(image, 290, 288, 0xFFFFFF);
        AssertColour(image, 340, 288, 0x0000FF);

        // Sprites centred on row 672 at x 126, 270 and 414.
        AssertColour(image, 126, 672, 0xFF0000);
        // At half strength red stays 255 while green and blue go half way from 0 to 255, about
        // 0x80.
        AssertColour(image, 270, 672, 0xFF8080);
        AssertColour(image, 414, 672, 0xFFFFFF);
    }

    private static SpriteRenderer Add(HeadlessHost host, Sprite sprite, Vector3 at)
    {
        var renderer = host.Scene.Create(sprite.Name).AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.Transform.LocalPosition = at;
        return renderer;
    }

    private static void DrawOneFrame(HeadlessHost host, string shot)
    {
        var renderer = new RaylibRenderer();
        using var signals = new TerminationSignals();
        Assert.True(
            RaylibWindow.TryOpen(WindowHost.DefaultWidth, WindowHost.DefaultHeight, "shading test", renderer, signals, out var window, out var whyNot),
            whyNot);
        using (window)
        {
            renderer.CapturePath = shot;
            host.Engine.Graphics.DrawList.Replay(renderer);
            Assert.False(renderer.CaptureFailed);
        }
    }

    private static void AssertColour(PngImage image, int x, int y, uint rgb)
    {
        // Pixels are packed as RGBA, so the shift drops alpha and leaves RGB to compare with the
        // expected value, channel by channel from blue up to red.
        var pixel = image[x, y] >> 8;
        for (var shift = 0; shift < 24; shift += 8)
        {
            var want = (int)((rgb >> shift) & 0xFF);
            var got = (int)((pixel >> shift) & 0xFF);
            Assert.True(Math.Abs(want - got) <= 3, $"pixel ({x}, {y}) is {pixel:X6}, expected {rgb:X6}");
        }
    }
}
