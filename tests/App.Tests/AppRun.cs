using System.Diagnostics;

namespace App.Tests;

/// <summary>Starts the built app as its own process, with a private data folder, and waits for it.</summary>
public static class AppRun
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output, string Error);

    public static async Task<Result> StartAsync(IEnumerable<string> args, string dataFolder, string? display)
    {
        var appDll = typeof(HostOptions).Assembly.Location;
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dataFolder,
        };
        start.ArgumentList.Add(appDll);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["GAME_DATA_DIR"] = dataFolder;
        if (display is null)
        {
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("the app did not start");
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        using var cancel = new CancellationTokenSource(_timeout);
        try
        {
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not exit within {_timeout.TotalSeconds} s");
        }

        return new Result(process.ExitCode, await output, await error);
    }
}
