using System.Diagnostics;

namespace App.Tests;

/// <summary>
/// The X display the window tests use: the one in DISPLAY, or else a private Xvfb started for the run.
/// When neither exists, <see cref="Unavailable"/> says why, and the tests skip with that reason.
/// </summary>
public sealed class XDisplayFixture : IAsyncLifetime
{
    private static readonly TimeSpan _startTimeout = TimeSpan.FromSeconds(15);

    private Process? _xvfb;

    public string? Display { get; private set; }

    public string? Unavailable { get; private set; }

    public async Task InitializeAsync()
    {
        var existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing))
        {
            Display = existing;
            return;
        }

        if (!OperatingSystem.IsLinux())
        {
            Unavailable = "the window test runs on Linux under Xvfb only";
            return;
        }

        if (FindOnPath("Xvfb") is not { } xvfb)
        {
            Unavailable = "no X display: DISPLAY is unset and Xvfb is not installed (./test.sh installs it as root)";
            return;
        }

        // -displayfd 1: Xvfb picks a free display number itself and prints it once it accepts clients.
        // -noreset: a server resets when its last client leaves and refuses windows meanwhile.
        var start = new ProcessStartInfo(xvfb, ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", "-noreset"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        _xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _ = _xvfb.StandardError.ReadToEndAsync();
        try
        {
            var number = await _xvfb.StandardOutput.ReadLineAsync().WaitAsync(_startTimeout);
            if (string.IsNullOrWhiteSpace(number))
            {
                Unavailable = $"Xvfb exited without a display (exit code {(_xvfb.HasExited ? _xvfb.ExitCode : -1)})";
                return;
            }

            Display = ":" + number.Trim();
        }
        catch (TimeoutException)
        {
            Unavailable = $"Xvfb gave no display within {_startTimeout.TotalSeconds} s";
        }
    }

    public Task DisposeAsync()
    {
        if (_xvfb is { HasExited: false })
        {
            _xvfb.Kill();
            _xvfb.WaitForExit();
        }

        _xvfb?.Dispose();
        return Task.CompletedTask;
    }

    private static string? FindOnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? string.Empty)
            .Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, name))
            .FirstOrDefault(File.Exists);
}
