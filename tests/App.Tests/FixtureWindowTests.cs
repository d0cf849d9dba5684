using Engine.Rendering;
using WindowFixture;

namespace App.Tests;

/// <summary>Runs the window host on the fixture scene in its own process, clicks its button with the X
/// server's pointer, and checks the last frame's screenshot.</summary>
[Collection(WindowCollection.Name)]
public class FixtureWindowTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    // Half a screen pixel per canvas unit in the default window; enough frames for the click to land.
    private const float PixelsPerUnit = 0.5f;
    private const int Frames = 240;
    private const int ClickTries = 5;
    private static readonly TimeSpan _clickSpacing = TimeSpan.FromMilliseconds(300);

    [SkippableFact]
    public async Task Texts_images_a_masked_panel_and_a_clicked_button_show_in_the_window()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var pointer = XTestPointer.TryOpen(x.Display!, out var whyNot);
        Skip.If(pointer is null, whyNot);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "fixture.png");
        var button = ToPixels(FixtureScene.ButtonUnits);

        var run = await AppRun.StartAsync(
            ["--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot],
            data.Path,
            x.Display,
            whenOutput: "window open",
            then: _ => ClickRepeatedlyAsync(pointer!, (int)button.Center.X, (int)button.Center.Y),
            assemblyPath: typeof(FixtureScene).Assembly.Location);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        Assert.Contains("fixture window at 0,0", run.Output, StringComparison.Ordinal);
        Assert.Contains("button clicked", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("Exception", run.Output + run.Error, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        var background = Rgba(FixtureScene.Background);

        foreach (var (value, units) in FixtureScene.Texts)
        {
            var inked = CountNot(image, background, ToPixels(units));
            Assert.True(inked > 100, $"'{value}' drew only {inked} pixels in its rect");
        }

        var worldText = new Rect(
            (WindowHost.DefaultWidth / 2f) - (FixtureScene.WorldTextBox.X * FixtureScene.WorldPixelsPerUnit / 2f),
            (WindowHost.DefaultHeight / 2f) - (FixtureScene.WorldTextY * FixtureScene.WorldPixelsPerUnit) - (FixtureScene.WorldTextBox.Y * FixtureScene.WorldPixelsPerUnit / 2f),
            FixtureScene.WorldTextBox.X * FixtureScene.WorldPixelsPerUnit,
            FixtureScene.WorldTextBox.Y * FixtureScene.WorldPixelsPerUnit);
        Assert.True(CountNot(image, background, worldText) > 100, "the world text drew nothing");

        // The masked child shows inside the panel and is cut at both of its sides, where it would reach on.
        var panel = ToPixels(FixtureScene.PanelUnits);
        var row = (int)panel.Center.Y;
        var masked = Rgba(FixtureScene.MaskedColour);
        Assert.Equal(masked, image[(int)panel.X + 4, row]);
        Assert.Equal(masked, image[(int)(panel.X + panel.Width) - 4, row]);
        var reach = FixtureScene.MaskedSizeUnits.X * PixelsPerUnit / 2f;
        Assert.True(panel.Center.X - reach < panel.X - 10f && panel.Center.X + reach > panel.X + panel.Width + 10f);
        Assert.Equal(background, image[(int)panel.X - 10, row]);
        Assert.Equal(background, image[(int)(panel.X + panel.Width) + 10, row]);

        // Off the centre, where the window draws the pointer's cross.
        Assert.Equal(Rgba(FixtureScene.ClickedColour), image[(int)button.Center.X + 30, (int)button.Center.Y + 20]);
    }

    /// <summary>A loaded machine can map the window a while after it says it is open, and a click before
    /// that goes nowhere; clicking again only paints the button the same colour.</summary>
    private static async Task ClickRepeatedlyAsync(XTestPointer pointer, int x, int y)
    {
        for (var i = 0; i < ClickTries; i++)
        {
            await pointer.ClickAsync(x, y);
            await Task.Delay(_clickSpacing);
        }
    }

    /// <summary>Canvas units (y up) to window pixels (y down).</summary>
    private static Rect ToPixels(Rect units) => new(
        units.X * PixelsPerUnit,
        WindowHost.DefaultHeight - ((units.Y + units.Height) * PixelsPerUnit),
        units.Width * PixelsPerUnit,
        units.Height * PixelsPerUnit);

    private static int CountNot(PngImage image, uint colour, Rect area)
    {
        var count = 0;
        for (var y = Math.Max(0, (int)area.Y); y < Math.Min(image.Height, (int)(area.Y + area.Height)); y++)
        {
            for (var x = Math.Max(0, (int)area.X); x < Math.Min(image.Width, (int)(area.X + area.Width)); x++)
            {
                count += image[x, y] != colour ? 1 : 0;
            }
        }

        return count;
    }

    private static uint Rgba(Engine.Core.Color colour)
    {
        var c = RaylibRenderer.ToRaylib(colour);
        return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
    }
}
