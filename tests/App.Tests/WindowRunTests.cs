/*
 * Runs the app through AppRun on the fixture's X display, for a set number of frames or until a
 * signal, and reads back the PNG it wrote. Each test skips when there is no display, works in a
 * temporary data folder of its own, and checks the exit code before it opens the picture. Colours
 * are then compared exactly through Rgba, or counted in a box through CountNear where text or a
 * picture is expected. The pixel positions hold only for the default window size.
 */
using Qor.Services.Privacy;
using Qor.Services.Startup;

namespace App.Tests;

/// <summary>Runs the real app in a window and checks what it drew: the start-up's splash and consent splash.</summary>
[Collection(WindowCollection.Name)]
public class WindowRunTests(XDisplayFixture x) : IClassFixture<XDisplayFixture>
{
    // Screen pixels of the default window (the canvas is 1080 units wide there, so half a pixel per unit).
    private const int BarStartX = 74;
    /// <summary>
    /// Used as an exclusive end: the bar covers 466 - 74 = 392 pixels, with 74 left free on either
    /// side of the 540-pixel window.
    /// </summary>
    private const int BarEndX = 466;
    private const int BarY = 556;

    [SkippableFact]
    public async Task A_few_frames_in_the_splash_shows_its_title_and_percentage_over_a_partly_filled_bar()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "splash.png");

        // The first steps take a few frames; the consent splash comes a good dozen frames later.
        var run = await AppRun.StartAsync(["--frames", "6", "--screenshot", shot, "--seed", "7"], data.Path, x.Display);

        // Checked before the picture is read, with the app's own output in the message, since a
        // failed run may leave no file to open.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        var image = PngImage.Read(shot);
        Assert.Equal((WindowHost.DefaultWidth, WindowHost.DefaultHeight), (image.Width, image.Height));
        var bar = Rgba(QorStartupSplash.BarColour);
        var track = Rgba(QorStartupSplash.TrackColour);
        Assert.Equal(bar, image[BarStartX + 4, BarY]);
        Assert.Equal(track, image[BarEndX - 20, BarY]);
        var filled = Enumerable.Range(BarStartX, BarEndX - BarStartX).Count(px => image[px, BarY] == bar);
        // Of 392 pixels in the row, 10 to 196 may have the bar's colour, both ends included: the
        // bar has started but is at most half full.
        Assert.InRange(filled, 10, (BarEndX - BarStartX) / 2);

        // Text is drawn: the title in its colour, the percentage in white, each in its own band.
        Assert.True(CountNear(image, 0, 330, 540, 420, QorStartupSplash.TitleColour) > 200, "no title drawn");
        Assert.True(CountNear(image, 150, 590, 390, 640, Engine.Core.Color.White) > 50, "no percentage drawn");
    }

    [SkippableFact]
    public async Task The_first_launch_stops_on_the_consent_splash_with_its_texts_and_buttons()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "consent.png");

        // The data folder starts empty, so no acceptance is stored and start-up is still waiting
        // on this splash at frame 90.
        var run = await AppRun.StartAsync(["--frames", "90", "--screenshot", shot], data.Path, x.Display);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        var image = PngImage.Read(shot);
        // These three points are compared exactly, so they must lie on plain fill; a letter or a
        // blended edge there would fail the test.
        Assert.Equal(Rgba(QorPrivacyPolicySplash.PanelColour), image[60, 250]);
        Assert.Equal(Rgba(QorPrivacyPolicySplash.ConfirmColour), image[130, 665]);
        Assert.Equal(Rgba(QorPrivacyPolicySplash.DocumentColour), image[130, 500]);
        Assert.True(CountNear(image, 40, 270, 500, 340, QorPrivacyPolicySplash.TitleColour) > 150, "no title drawn");
        Assert.True(CountNear(image, 40, 350, 500, 460, Engine.Core.Color.White) > 300, "no body text drawn");
        Assert.True(CountNear(image, 110, 630, 430, 700, Engine.Core.Color.White) > 50, "no caption on the confirm button");
    }

    [SkippableFact]
    public async Task Once_the_documents_are_accepted_start_up_ends_on_the_menu_with_the_location_and_the_play_button()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var data = new TempFolder();
        // Must be written before the app starts: this stored acceptance is what lets start-up go
        // past the consent splash.
        File.WriteAllText(Path.Combine(data.Path, "prefs.json"), """{"version":1,"entries":{"qor_privacy_accepted":{"type":"int","value":1}}}""");
        var shot = Path.Combine(data.Path, "menu.png");

        var run = await AppRun.StartAsync(["--frames", "120", "--screenshot", shot], data.Path, x.Display);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        Assert.Contains("startup done", run.Output, StringComparison.Ordinal);
        var image = PngImage.Read(shot);
        Assert.True(CountNear(image, 60, 140, 480, 200, Engine.Core.Color.White) > 300, "no location title");
        Assert.True(CountNear(image, 200, 750, 340, 805, Engine.Core.Color.White) > 60, "no caption on the play button");
        // The colour is the bytes 111, 160, 96, so with CountNear's tolerance red may run from 99
        // to 123. The box holds 340 x 330 = 112,200 pixels, of which more than 2000 must match.
        Assert.True(CountNear(image, 100, 270, 440, 600, new Engine.Core.Color(0x6F / 255f, 0xA0 / 255f, 0x60 / 255f)) > 2000, "no location picture");
    }

    [SkippableFact]
    public async Task A_termination_signal_closes_the_window_in_order_and_still_writes_the_screenshot()
    {
        Skip.If(x.Unavailable is not null, x.Unavailable);
        using var data = new TempFolder();
        var shot = Path.Combine(data.Path, "closed.png");

        // No frame limit is passed, so the signal has to end the run. It waits for "window open"
        // in the output, as an earlier one could arrive before there is a window to close.
        var run = await AppRun.StartAsync(["--screenshot", shot], data.Path, x.Display,
            whenOutput: "window open", then: AppRun.SendTerminationSignalAsync);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}: {run.Error}{run.Output}");
        Assert.Equal(WindowHost.DefaultWidth, PngImage.Read(shot).Width);
    }

    /// <summary>
    /// Packs a colour as 0xRRGGBBAA, the layout of PngImage's pixels, using the renderer's own
    /// conversion so that rounding agrees with what was drawn. Channels 0x6F, 0xA0, 0x60, 0xFF give
    /// 0x6FA060FF.
    /// </summary>
    private static uint Rgba(Engine.Core.Color colour)
    {
        var c = RaylibRenderer.ToRaylib(colour);
        return ((uint)c.R << 24) | ((uint)c.G << 16) | ((uint)c.B << 8) | c.A;
    }

    /// <summary>Pixels of the box whose colour is within a small distance of <paramref name="colour"/>.</summary>
    private static int CountNear(PngImage image, int x0, int y0, int x1, int y1, Engine.Core.Color colour)
    {
        var want = Rgba(colour);
        var count = 0;
        // The right and bottom edges are exclusive.
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var got = image[x, y];
                var close = true;
                // Shifts 8, 16 and 24 pick blue, green and red; alpha is ignored. Each channel may
                // differ by up to 12, and the casts to int keep a negative difference from
                // wrapping round.
                for (var shift = 8; shift <= 24; shift += 8)
                {
                    close &= Math.Abs((int)((got >> shift) & 0xFF) - (int)((want >> shift) & 0xFF)) <= 12;
                }

                count += close ? 1 : 0;
            }
        }

        return count;
    }
}
