/*
 * Starts the real app as a child process through AppRun and checks its exit code and error text
 * when it has to give up. Bad options must end in ExitBadOptions and an unusable display in
 * ExitFailed. Each test has its own temporary data folder.
 */
namespace App.Tests;

/// <summary>How the app ends when it cannot run; none of these needs a display.</summary>
public class AppExitTests
{
    [Fact]
    public async Task A_bad_option_exits_with_a_message_before_any_window_opens()
    {
        using var data = new TempFolder();

        // With no display either, ExitBadOptions shows that the options are judged before the
        // display is.
        var run = await AppRun.StartAsync(["--frames", "ten"], data.Path, display: null);

        Assert.Equal(Program.ExitBadOptions, run.ExitCode);
        Assert.Contains("--frames needs a whole number", run.Error, StringComparison.Ordinal);
        Assert.Contains("usage:", run.Error, StringComparison.Ordinal);
    }

    [Fact]
    public async Task A_screenshot_into_a_missing_folder_is_refused_up_front()
    {
        using var data = new TempFolder();
        // Nothing creates the "missing" folder, so the screenshot's parent does not exist.
        var shot = Path.Combine(data.Path, "missing", "shot.png");

        var run = await AppRun.StartAsync(["--frames", "1", "--screenshot", shot], data.Path, display: null);

        Assert.Equal(Program.ExitBadOptions, run.ExitCode);
        Assert.Contains("does not exist", run.Error, StringComparison.Ordinal);
    }

    [SkippableTheory]
    // the native window library would crash the process in both cases
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":987", "cannot open the X display ':987'")]
    public async Task Without_a_usable_display_the_app_says_so_and_fails(string? display, string expected)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "the display check is for X11 on Linux");
        // An X server numbered N listens on socket XN, so this file would mean that :987 might
        // open.
        Skip.If(File.Exists("/tmp/.X11-unix/X987"), "display :987 exists on this machine");
        using var data = new TempFolder();

        var run = await AppRun.StartAsync(["--frames", "1"], data.Path, display);

        Assert.Equal(Program.ExitFailed, run.ExitCode);
        Assert.Contains(expected, run.Error, StringComparison.Ordinal);
    }
}
