using System.Numerics;
using BattleFixture;
using Engine.Rendering;
using Game.Builders;
using Game.Configs.Looks;

namespace App.Tests;

/// <summary>
/// Runs the battle screens' scene in its own process under the virtual display and checks screenshots of the
/// battle screen and of the pause screen opened, closed and opened again by clicks of the X server's pointer.
/// </summary>
[Collection(WindowCollection.Name)]
public class BattleScreensWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    // Half a window pixel per canvas unit in the default 540 x 960 window.
    private const float PixelsPerUnit = 0.5f;
    private const int ClickTries = 5;
    private static readonly TimeSpan _waitForLog = TimeSpan.FromSeconds(2);

    [SkippableFact]
    public async Task The_battle_screen_shows_the_board_the_hand_and_both_panels_with_their_texts()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "battle.png");

        var run = await AppRun.StartAsync(["--frames", "40", "--screenshot", shot], data.Path, x.Display,
            assemblyPath: typeof(BattleFixtureScene).Assembly.Location);

        AssertRanClean(run);
        Assert.Contains("panels shown", run.Output, StringComparison.Ordinal);
        var image = PngImage.Read(shot);

        // A usable cell of the 6 by 9 location, and one left of it, outside the usable rectangle.
        Assert.Equal(Rgba("#6FA060"), Pixel(image, CellPixel(3, 4)));
        Assert.NotEqual(Rgba("#6FA060"), Pixel(image, CellPixel(0, 4)));

        // The battle button's face beside its caption.
        Assert.Equal(Rgba("#D84A3B"), image[310, 880]);

        // Texts: the wave counter in the top bar, the captions of the two buttons.
        Assert.True(LightPixels(image, new Rect(185, 15, 170, 45)) > 100, "no wave text");
        Assert.True(LightPixels(image, new Rect(340, 870, 130, 45)) > 100, "no battle caption");
        Assert.True(LightPixels(image, new Rect(70, 855, 130, 35)) > 60, "no reroll caption");
    }

    [SkippableFact]
    public async Task The_pause_button_opens_the_pause_screen_and_its_continue_button_closes_it()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var pointer = XTestPointer.TryOpen(x.Display!, out var whyNot);
        Skip.If(pointer is null, whyNot);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "pause.png");
        var pause = PauseButtonPixel();
        var resume = ContinueButtonPixel();

        var run = await AppRun.StartAsync(
            ["--frames", "1500", "--screenshot", shot],
            data.Path,
            x.Display,
            whenOutput: "panels shown",
            then: async (_, output) =>
            {
                await ClickUntilAsync(pointer!, pause, output, "pause shown", 1);
                await ClickUntilAsync(pointer!, resume, output, "pause closed", 1);
                await ClickUntilAsync(pointer!, pause, output, "pause shown", 2);
            },
            assemblyPath: typeof(BattleFixtureScene).Assembly.Location);

        AssertRanClean(run);
        Assert.Equal(2, Count(run.Output, "pause shown"));
        Assert.Equal(1, Count(run.Output, "pause closed"));
        var image = PngImage.Read(shot);

        // The continue button's face left of its caption, and the title on the card.
        Assert.Equal(Rgba("#3FAE6A"), image[(int)resume.X - 120, (int)resume.Y]);
        Assert.True(LightPixels(image, new Rect(170, 320, 200, 70)) > 100, "no pause title");

        // The board's top row, beside the card, is darker under the shade than the cell's own colour.
        var shaded = Pixel(image, CellPixel(3, 8));
        Assert.True(((shaded >> 16) & 0xFF) < 0x60, $"the board is not shaded: {shaded:X8}");
    }

    private static void AssertRanClean(AppRun.Result run)
    {
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        Assert.Contains("fixture window at 0,0", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Output + run.Error, StringComparison.Ordinal);
    }

    /// <summary>Clicks until the log has said <paramref name="line"/> <paramref name="times"/> times: a click before the window is mapped goes nowhere.</summary>
    private static async Task ClickUntilAsync(XTestPointer pointer, Vector2 at, Func<string> output, string line, int times)
    {
        for (var i = 0; i < ClickTries && Count(output(), line) < times; i++)
        {
            await pointer.ClickAsync((int)at.X, (int)at.Y);
            var until = DateTime.UtcNow + _waitForLog;
            while (Count(output(), line) < times && DateTime.UtcNow < until)
            {
                await Task.Delay(50);
            }
        }
    }

    private static int Count(string text, string line) =>
        text.Split('\n').Count(l => l.Contains(line, StringComparison.Ordinal));

    /// <summary>The pause button's centre in window pixels (y down): anchored at the top-right corner.</summary>
    private static Vector2 PauseButtonPixel() => new(
        (1080f + TopPanelBuilder.PauseBtnOffset.X - (TopPanelBuilder.PauseBtnSize.X / 2f)) * PixelsPerUnit,
        (-TopPanelBuilder.PauseBtnOffset.Y + (TopPanelBuilder.PauseBtnSize.Y / 2f)) * PixelsPerUnit);

    /// <summary>The continue button's centre: the card is centred, the button hangs from the card's top.</summary>
    private static Vector2 ContinueButtonPixel()
    {
        var cardTop = (1920f - CardScreenBuilder.CardSize.Y) / 2f;
        return new Vector2(540f * PixelsPerUnit, (cardTop + CardScreenBuilder.FirstButtonTop + (CardScreenBuilder.ButtonSize.Y / 2f)) * PixelsPerUnit);
    }

    private static uint Pixel(PngImage image, (int X, int Y) at) => image[at.X, at.Y];

    /// <summary>Window pixel of a cell's centre seen from the build view: the shipped board of unit cells, cell (0, 0) centred at (-3.5, -4).</summary>
    private static (int X, int Y) CellPixel(int cellX, int cellY)
    {
        var pixelsPerWorldUnit = WindowHost.DefaultHeight / (2f * CameraViews.BuildOrthoSize);
        var world = new Vector2(-4f + 0.5f + cellX, -4.5f + 0.5f + cellY);
        return (
            (int)((WindowHost.DefaultWidth / 2f) + ((world.X - CameraViews.BuildPos.X) * pixelsPerWorldUnit)),
            (int)((WindowHost.DefaultHeight / 2f) - ((world.Y - CameraViews.BuildPos.Y) * pixelsPerWorldUnit)));
    }

    private static int LightPixels(PngImage image, Rect area)
    {
        var count = 0;
        for (var y = (int)area.Y; y < (int)(area.Y + area.Height); y++)
        {
            for (var x = (int)area.X; x < (int)(area.X + area.Width); x++)
            {
                var p = image[x, y];
                count += ((p >> 24) & 0xFF) > 0xD0 && ((p >> 16) & 0xFF) > 0xD0 && ((p >> 8) & 0xFF) > 0xD0 ? 1 : 0;
            }
        }

        return count;
    }

    private static uint Rgba(string hex)
    {
        var c = RaylibRenderer.ToRaylib(LookSprites.ParseColour(hex));
        return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
    }
}
