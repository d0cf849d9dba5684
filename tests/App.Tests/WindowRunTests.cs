namespace App.Tests;

/// <summary>Runs the real app in a window and checks what it drew.</summary>
public class WindowRunTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    private const int Inset = 8;

    [SkippableFact]
    public async Task A_short_run_writes_a_screenshot_of_the_drawn_window()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "shot.png");

        var run = await AppRun.StartAsync(["--frames", "30", "--screenshot", shot, "--seed", "7"], data.Path, x.Display);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        var image = PngImage.Read(shot);
        Assert.Equal((WindowHost.DefaultWidth, WindowHost.DefaultHeight), (image.Width, image.Height));
        var colourCounts = image.Pixels.GroupBy(p => p).Select(g => g.Count()).ToArray();
        Assert.True(colourCounts.Length >= 6, $"only {colourCounts.Length} colours in the screenshot");
        Assert.True(colourCounts.Max() < image.Pixels.Length * 0.95, "the screenshot is nearly one colour");

    }

    [SkippableFact]
    public async Task A_termination_signal_closes_the_window_in_order_and_still_writes_the_screenshot()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "closed.png");

        var run = await AppRun.StartAsync(["--screenshot", shot], data.Path, x.Display,
            whenOutput: "window open", then: AppRun.SendTerminationSignalAsync);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        Assert.Equal(WindowHost.DefaultWidth, PngImage.Read(shot).Width);
    }

    private static uint Rgba(Raylib_cs.Color c) => ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
}
