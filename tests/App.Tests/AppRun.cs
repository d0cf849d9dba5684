/*
 * Runs a program under the dotnet host, collects both of its output streams line by line, and
 * returns them with the exit code. The stream handlers run on other threads, so each writer is
 * locked whenever it is touched. A caller may pass a callback that acts on the running process
 * once a given text appears in its output; the run then still waits for the process to exit. One
 * timeout, counted from the start, covers the whole run.
 */
using System.Diagnostics;

namespace App.Tests;

/// <summary>Starts the built app as its own process, with a private data folder, and waits for it.</summary>
public static class AppRun
{
    private static readonly TimeSpan _timeout = TimeSpan.FromSeconds(90);

    public sealed record Result(int ExitCode, string Output, string Error);

    /// <summary>Runs the app, or the program at <paramref name="assemblyPath"/>. Once it writes a line containing <paramref name="whenOutput"/>, <paramref name="then"/> runs with its process id.</summary>
    public static Task<Result> StartAsync(
        IEnumerable<string> args,
        string dataFolder,
        string? display,
        string? whenOutput = null,
        Func<int, Task>? then = null,
        string? assemblyPath = null) =>
        StartAsync(args, dataFolder, display, whenOutput, then is null ? null : (id, _) => then(id), assemblyPath);

    /// <summary>As the other overload; <paramref name="then"/> also gets a reader of the output written so far, to script against it.</summary>
    public static async Task<Result> StartAsync(
        IEnumerable<string> args,
        string dataFolder,
        string? display,
        string? whenOutput,
        Func<int, Func<string>, Task>? then,
        string? assemblyPath = null)
    {
        using var process = new Process { StartInfo = StartInfo(assemblyPath ?? typeof(HostOptions).Assembly.Location, args, dataFolder, display) };
        var output = new StringWriter();
        var error = new StringWriter();
        // Continuations run asynchronously so that completing this from the output handler does
        // not run the callback on the thread that reads the output.
        var seen = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        process.OutputDataReceived += (_, line) =>
        {
            // Null data marks the end of the stream, not an empty line.
            if (line.Data is null)
            {
                return;
            }

            lock (output)
            {
                output.WriteLine(line.Data);
            }

            if (whenOutput is not null && line.Data.Contains(whenOutput, StringComparison.Ordinal))
            {
                // The text may appear on several lines; Try makes later matches harmless, so the
                // callback runs once.
                seen.TrySetResult();
            }
        };
        process.ErrorDataReceived += (_, line) =>
        {
            lock (error)
            {
                error.WriteLine(line.Data);
            }
        };

        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        using var cancel = new CancellationTokenSource(_timeout);
        try
        {
            if (then is not null)
            {
                // Waits for the text or the exit, whichever is first, so an app that ends early
                // does not hang the run. Unwrap passes on the finished task's cancellation, which
                // leads a timeout to the catch below.
                await Task.WhenAny(seen.Task, process.WaitForExitAsync(cancel.Token)).Unwrap();
                if (seen.Task.IsCompleted)
                {
                    await then(process.Id, () =>
                    {
                        lock (output)
                        {
                            return output.ToString();
                        }
                    });
                }
            }

            // Also waits for the redirected streams to end, so the result holds the last lines.
            await process.WaitForExitAsync(cancel.Token);
        }
        catch (OperationCanceledException)
        {
            // Kills child processes too, so that nothing outlives a timed-out run.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the app did not exit within {_timeout.TotalSeconds} s");
        }

        lock (output)
        {
            lock (error)
            {
                return new Result(process.ExitCode, output.ToString(), error.ToString());
            }
        }
    }

    public static async Task SendTerminationSignalAsync(int processId)
    {
        using var kill = Process.Start("kill", ["-TERM", processId.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        await kill.WaitForExitAsync();
    }

    private static ProcessStartInfo StartInfo(string assemblyPath, IEnumerable<string> args, string dataFolder, string? display)
    {
        // The dotnet command line sets DOTNET_HOST_PATH to its own executable; without it, dotnet
        // is looked up on the PATH.
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = dataFolder,
        };
        // The assembly must come first: the host takes what follows as the program's own
        // arguments.
        start.ArgumentList.Add(assemblyPath);
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["GAME_DATA_DIR"] = dataFolder;
        if (display is null)
        {
            // The child inherits this process's environment, so a null display has to be removed
            // explicitly.
            start.Environment.Remove("DISPLAY");
        }
        else
        {
            start.Environment["DISPLAY"] = display;
        }

        return start;
    }
}
