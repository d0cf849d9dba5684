namespace App;

/// <summary>What the command line asked of the window host; null members were not given.</summary>
public sealed record HostOptions(int? Frames, string? ScreenshotPath, int? Seed, bool ShowHelp, bool IsQaConsoleOn = false)
{
    public static HostOptions Default { get; } = new(null, null, null, false);
}
